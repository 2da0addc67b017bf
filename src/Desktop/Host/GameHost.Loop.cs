using System.Globalization;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Desktop.Automation;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Widgets;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

public sealed partial class GameHost
{
    /// <summary>The frame loop: input (devices or script), the engine's frame with its render step, screenshots.</summary>
    private sealed class Loop(GameRuntime runtime, CommandLine options, StartupTimeline startup, InputScript? script, Screenshots screenshots, SceneRenderer scene, UiRenderer ui)
    {
        private readonly RaylibInput devices = new();
        private readonly InputFrame input = new();
        private readonly FrameStats stats = new();
        private Scene? shownScene;
        private readonly InputRecorder? recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath);
        private bool focused = true;

        /// <summary>Losing the window's focus is the desktop's "app went to the background" (scripted runs keep focus).</summary>
        private void TellFocusChanges()
        {
            var now = script is not null || Raylib.IsWindowFocused();
            if (now != focused)
            {
                focused = now;
                runtime.SetApplicationPaused(!now);
            }
        }

        public void Run(DesktopSettings settings, string settingsPath)
        {
            var clock = RealTimer.StartNew();
            var last = clock.Elapsed;
            long frames = 0;
            // Made once: a lambda handed to every frame would allocate its closure every frame.
            var draw = (Action)Draw;
            try
            {
                while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
                {
                    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                    var now = clock.Elapsed;
                    var real = (float)(now - last).TotalSeconds;
                    last = now;
                    var window = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    runtime.Input.ScreenSize = window;
                    ReadInput(frames, window);
                    TellFocusChanges();
                    if (script is null && Raylib.IsKeyPressed(KeyboardKey.F11))
                    {
                        WindowPresenter.Toggle(settings);
                        DesktopSettingsFile.Save(settings, settingsPath);
                    }
                    var lastFrame = options.Frames is { } limit && frames + 1 >= limit;
                    Raylib.BeginDrawing();
                    // A fixed step is the only clock of the run, real-time waits included: a script then meets the
                    // same screens at the same frames on a fast machine and a loaded one.
                    var step = options.FixedDeltaTime ?? real;
                    runtime.Frame(step, step, draw);
                    TakeScreenshots(lastFrame);
                    Raylib.EndDrawing();
                    TimeWhatWasShown(frames, clock.Elapsed - now);
                    ShowLinksThatFailed();
                    DataNotices.TellNew();
                    frames++;
                    stats.Add(real, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                    if (lastFrame || script?.QuitRequested == true)
                    {
                        break;
                    }
                }
            }
            finally
            {
                recorder?.Save(frames);
                // The body count shows a leak of physics bodies over a long session.
                var summary = stats.Summary() + $" Meshes drawn / culled in the last frame: {scene.Drawn} / {scene.Culled}."
                    + $" Physics bodies: {PhysicsWorld.Of(runtime).BodyCount}.";
                Report(summary);
            }
        }

        /// <summary>Start-up and every scene load are timed to the moment their first frame is on screen.</summary>
        private void TimeWhatWasShown(long frame, TimeSpan frameLength)
        {
            if (runtime.ActiveScene == shownScene)
            {
                return;
            }
            shownScene = runtime.ActiveScene;
            stats.SceneLoaded();
            if (frame == 0)
            {
                startup.Mark("first frame");
                Report(startup.Report("First frame on screen"));
                return;
            }
            Report(string.Create(CultureInfo.InvariantCulture,
                $"Scene '{shownScene.Name}' on screen {frameLength.TotalSeconds:0.000} s after its loading frame began."));
        }

        private void Draw()
        {
            scene.Draw(runtime);
            ui.Draw(runtime);
        }

        /// <summary>Timing figures go to the log, and to the console with <c>--stats</c>.</summary>
        private void Report(string line)
        {
            Log.Info(line);
            if (options.ShowStats)
            {
                Console.WriteLine(line);
            }
        }

        private void ReadInput(long frame, System.Numerics.Vector2 window)
        {
            if (script is not null)
            {
                // A replay reads nothing from the devices, so it runs the same on every machine.
                script.Apply(frame, input, runtime);
                runtime.Input.CursorLocked = RaylibInput.CursorWanted(input);
            }
            else
            {
                devices.Read(input);
                devices.ApplyCursor(runtime.Input, input);
            }
            recorder?.Record(frame, input, window);
            input.ApplyTo(runtime.Input, window);
        }

        // The opener reports a link it gave up on from its own thread; the notice is shown here, on the frame's.
        private void ShowLinksThatFailed()
        {
            if (runtime.App.UrlOpener is not SystemUrlOpener opener)
            {
                return;
            }
            while (opener.TryTakeFailed(out var url))
            {
                Log.Warning($"Link {url} could not be opened: the desktop's opener gave up on it.");
                Links.ShowCannotOpen(url);
            }
        }

        private void TakeScreenshots(bool lastFrame)
        {
            if (script is null && Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                // The player pressed a key and looks for an answer: say where the picture went, or that it failed.
                ScreenshotNote.Show(screenshots.Capture(null) is { } written ? Path.GetFullPath(written) : null);
            }
            if (script is not null)
            {
                foreach (var path in script.PendingScreenshots)
                {
                    screenshots.Capture(path);
                }
            }
            if (lastFrame && options.ScreenshotPath is not null)
            {
                screenshots.Capture(options.ScreenshotPath);
            }
        }
    }
}
