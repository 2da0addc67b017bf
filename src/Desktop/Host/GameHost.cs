using System.Diagnostics;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Engine;
using HuntingStand.Scenes;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Opens the window, runs the engine on the real clock, draws every frame and cleans up.</summary>
public sealed class GameHost
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const string Title = "Hunting Stand";
    private readonly CommandLine options;

    public GameHost(CommandLine options) => this.options = options;

    public int Run()
    {
        var dataPath = DataFolder.Resolve(options.DataDir);
        var buildList = GameScenes.BuildList();
        if (options.Scene is not null && buildList.IndexOf(options.Scene) < 0)
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", Enumerable.Range(0, buildList.Count).Select(i => buildList[i].Name))}");
            return 2;
        }
        var runtime = GameRuntime.Start(new RuntimeOptions
        {
            BuildList = buildList,
            DataPath = dataPath,
            Seed = options.Seed,
            WriteLogFile = true,
        });
        Log.AddSink(new TextLogSink(Console.Out, LogLevel.Warning));
        Log.Info($"Data folder: {dataPath}");
        if (options.Scene is not null)
        {
            SceneLoader.Load(options.Scene);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var audioReady = AudioDevice.TryOpen();

        using var sceneRenderer = new SceneRenderer();
        using var uiRenderer = new UiRenderer();
        var input = new RaylibInput(runtime.Input);
        var screenshots = new Screenshots(dataPath);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        long frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
            {
                var now = clock.Elapsed;
                var real = (float)(now - last).TotalSeconds;
                last = now;
                input.Pump();
                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                {
                    Raylib.ToggleBorderlessWindowed();
                }
                var lastFrame = options.Frames is { } limit && frames + 1 >= limit;
                Raylib.BeginDrawing();
                runtime.Frame(options.FixedDeltaTime ?? real, real, () =>
                {
                    sceneRenderer.Draw(runtime);
                    uiRenderer.Draw(runtime);
                });
                if (Raylib.IsKeyPressed(KeyboardKey.F12))
                {
                    screenshots.Capture(null);
                }
                if (lastFrame && options.ScreenshotPath is not null)
                {
                    screenshots.Capture(options.ScreenshotPath);
                }
                Raylib.EndDrawing();
                frames++;
                if (lastFrame)
                {
                    break;
                }
            }
        }
        finally
        {
            runtime.Shutdown();
            if (audioReady)
            {
                Raylib.CloseAudioDevice();
            }
            Raylib.CloseWindow();
            Log.ClearSinks();
        }
        return 0;
    }
}
