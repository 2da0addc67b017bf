using HuntingStand.Desktop.Audio;
using HuntingStand.Desktop.Automation;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Scenes;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Opens the window, runs the engine on the real clock (or a fixed step), draws every frame and cleans up.</summary>
public sealed partial class GameHost(CommandLine options, StartupTimeline startup, Func<SceneRenderer>? sceneRenderer = null)
{
    private const string Title = "Hunting Stand";
    public const string NoDisplay = "The game window cannot be opened: there is no display (DISPLAY and WAYLAND_DISPLAY are not set). Start the game from a desktop session.";
    private readonly Func<SceneRenderer> makeSceneRenderer = sceneRenderer ?? (static () => new SceneRenderer());

    public int Run()
    {
        var dataPath = DataFolder.Resolve(options.DataDir);
        var buildList = GameScenes.BuildList();
        if (StartProblem(buildList, out var script) is { } exitCode)
        {
            return exitCode;
        }
        var runtime = StartRuntime(dataPath, buildList, openLinks: script is null);
        var (settings, settingsPath) = LoadDesktopSettings();
        StressScene.Animals = options.Crowd ?? StressScene.DefaultAnimals;
        if (options.Scene is not null)
        {
            SceneLoader.Load(new SceneName(options.Scene));
        }

        startup.Mark("runtime, saves and settings");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Before the first scene's build: its sources start their sounds and its captions ask for a device.
        var audioReady = AudioDevice.TryOpen();
        var audio = new RaylibAudioBackend(audioReady);
        HuntingStand.Engine.Audio.Audio.Backend = audio;
        HuntingStand.Engine.Audio.Audio.HasDevice = audioReady;
        startup.Mark("sound device");
        var (width, height) = options.WindowSize ?? (1280, 720);
        var firstScene = FirstSceneBuild.Start(runtime, new System.Numerics.Vector2(width, height));
        OpenWindow(width, height, settings);
        startup.Mark("window");
        var sceneRenderer = makeSceneRenderer();
        var uiRenderer = new UiRenderer();
        startup.Mark("renderers and fonts");
        try
        {
            // Inside the try: a build that failed still gets the shutdown below (quit hooks, the last saves).
            firstScene.Finish();
            startup.Mark("rest of the first scene's build");
            new Loop(runtime, options, startup, script, new Screenshots(runtime.DataPath), sceneRenderer, uiRenderer).Run(settings, settingsPath);
        }
        finally
        {
            runtime.Shutdown();
            HuntingStand.Engine.Audio.Audio.Backend = new SilentAudioBackend();
            // Everything on the GPU and the sound device goes before the window and the device close.
            uiRenderer.Dispose();
            sceneRenderer.Dispose();
            audio.Dispose();
            if (audioReady)
            {
                Raylib.CloseAudioDevice();
            }
            Raylib.CloseWindow();
            Log.ClearSinks();
        }
        return 0;
    }

    /// <summary>What stops the run before anything starts (an unknown scene, an unreadable script, no display), as its exit code.</summary>
    private int? StartProblem(SceneBuildList buildList, out InputScript? script)
    {
        script = null;
        if (options.Scene is not null && buildList.IndexOf(new SceneName(options.Scene)) < 0)
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", Enumerable.Range(0, buildList.Count).Select(i => buildList[i].Name))}");
            return 2;
        }
        try
        {
            script = options.ScriptPath is null ? null : InputScript.Load(options.ScriptPath);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The script could not be read: {e.Message}");
            return 2;
        }
        if (!DisplayAvailable())
        {
            Console.Error.WriteLine(NoDisplay);
            return 1;
        }
        return null;
    }

    private GameRuntime StartRuntime(string dataPath, SceneBuildList buildList, bool openLinks)
    {
        var runtime = GameRuntime.Start(new RuntimeOptions
        {
            BuildList = buildList,
            DataPath = dataPath,
            Seed = options.Seed,
            WriteLogFile = true,
        });
        Log.AddSink(new TextLogSink(Console.Out, LogLevel.Warning));
        Log.Info($"Data folder: {runtime.DataPath}");
        if (runtime.DataFolder.Problem is { } problem)
        {
            // Logged before the console joined; the player who started the game from a terminal reads it there.
            Console.Error.WriteLine(problem);
            DataFolderNotice.Show(runtime.DataFolder);
        }
        if (openLinks)
        {
            // Scripted runs are tests and recordings: they log links instead of opening a browser.
            runtime.App.UrlOpener = new SystemUrlOpener();
        }
        // A level's load leaves tens of megabytes of the last level's garbage; collected while the loading screen
        // shows, and handed back to the system, it does not add up to a growing process over a long session.
        runtime.SceneLoaded += static _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return runtime;
    }

    private static (DesktopSettings Settings, string Path) LoadDesktopSettings()
    {
        var path = DesktopSettingsFile.PathInDataFolder;
        var settings = DesktopSettingsFile.Load(path);
        if (!File.Exists(path))
        {
            DesktopSettingsFile.Save(settings, path); // so the player finds every setting to edit
        }
        TouchControls.Settings = settings;
        return (settings, path);
    }

    private static void OpenWindow(int width, int height, DesktopSettings settings)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Antialiasing ? ConfigFlags.Msaa4xHint : 0) | (settings.VSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowPresenter.Apply(settings);
        settings.Changed += () => WindowPresenter.Apply(settings);
    }

    // The window library crashes the process inside its window opening when a Linux session has no display.
    private static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
