using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;

namespace HuntingStand.Engine.Core;

/// <summary>
/// The engine: scenes, objects, hooks, routines, delayed calls, clocks, input, the key-value store.
/// There is one current runtime per process (game code reaches it through static facades such as
/// <see cref="Time"/>); <see cref="Start"/> replaces it and resets every registered piece of process state.
/// </summary>
public sealed class GameRuntime
{
    private static GameRuntime? current;
    private static readonly List<Action> ProcessResets = new();
    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly List<IFrameSystem> frameSystems = new();
    private double fixedAccumulator;

    private GameRuntime(RuntimeOptions options, UsableFolder folder)
    {
        DataPath = folder.Path ?? Path.Combine(Path.GetTempPath(), "hunting-stand-memory");
        DataFolder = folder;
        Clock = new Clock { FixedDeltaTime = options.FixedDeltaTime };
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Destruction = new Destruction(this);
        Scenes = new SceneDirector(this, options.BuildList);
        Input = new InputDevices();
        App = new AppState();
        Store = null!;
    }

    /// <summary>The runtime game code talks to.</summary>
    public static GameRuntime Current => current ?? throw new InvalidOperationException("No game runtime has been started.");

    public static GameRuntime? CurrentOrNull => current;

    public string DataPath { get; }

    /// <summary>The data folder asked for, the one in use, and why they differ (a folder that cannot be used).</summary>
    public UsableFolder DataFolder { get; }

    public InputDevices Input { get; }

    public AppState App { get; }

    /// <summary>Renderers, cameras and lights for the host to draw.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>Canvases for the host to draw over the 3D view.</summary>
    public UiRegistry Ui { get; } = new();

    public KeyValueFile Store { get; private set; }

    public Scene ActiveScene => Scenes.Active;

    internal Clock Clock { get; }
    internal ObjectRegistry Objects { get; }
    internal TransformStore Transforms { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Destruction Destruction { get; }
    internal SceneDirector Scenes { get; }
    internal Scene SceneForNewObjects => Scenes.SceneForNewObjects;

    /// <summary>Frames an asynchronous scene load takes.</summary>
    public int AsyncLoadFrames
    {
        get => Scenes.AsyncLoadFrames;
        set => Scenes.AsyncLoadFrames = value;
    }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded
    {
        add => Scenes.Loaded += value;
        remove => Scenes.Loaded -= value;
    }

    /// <summary>
    /// Registers a reset of process-wide state (a static store, a flag) that must not leak from one runtime
    /// (or one test) into the next. Resets run at every <see cref="Start"/>.
    /// </summary>
    public static void RegisterProcessReset(Action reset)
    {
        lock (ProcessResets)
        {
            ProcessResets.Add(reset);
        }
    }

    /// <summary>Starts a new runtime and makes it current. The scene at build index 0 is loaded on the first frame.</summary>
    public static GameRuntime Start(RuntimeOptions options)
    {
        // The last runtime's saves land first: the new one may read the same folder.
        SaveWriter.Flush();
        Log.ClearSinks();
        var folder = options.DataPath is null ? new UsableFolder(null, string.Empty, null) : Platform.DataFolder.Prepare(options.DataPath);
        current = new GameRuntime(options, folder);
        if (folder.Path is not null && options.WriteLogFile)
        {
            StartLogFile(Path.Combine(folder.Path, "log.txt"));
        }
        if (folder.Problem is { } problem)
        {
            Log.Error(problem);
        }
        GameRandom.Seed(options.Seed ?? Random.Shared.Next());
        Action[] resets;
        lock (ProcessResets)
        {
            resets = ProcessResets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
        current.Store = new KeyValueFile(folder.Path is null ? null : Path.Combine(folder.Path, options.StoreFileName));
        if (options.BuildList.Count > 0)
        {
            current.Scenes.RequestLoad(0, asynchronous: false);
        }
        return current;
    }

    private static void StartLogFile(string path)
    {
        try
        {
            Log.AddSink(TextLogSink.ToFile(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file this run: {path} cannot be written ({e.Message}).");
        }
    }

    /// <summary>
    /// Builds the scene a plain load asked for now instead of at the next frame's scene-load step, so a host can
    /// build its first scene while it opens its window. The build's created and enabled hooks run here, before the
    /// first frame's clock step; its start hooks run in that frame as usual. Call it from one thread at a time,
    /// with nothing else using the runtime until it returns.
    /// </summary>
    public void CompletePendingLoad() => Scenes.CompletePending();

    public void AddFixedStepSystem(IFixedStepSystem system) => fixedSystems.Add(system);

    public void AddFrameSystem(IFrameSystem system) => frameSystems.Add(system);

    /// <summary>The registered system of a type, or null; plain loops, because systems are looked up from hot paths.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var system in fixedSystems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        foreach (var system in frameSystems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// Runs one frame. <paramref name="frameSeconds"/> is the game clock's step, <paramref name="realSeconds"/>
    /// the wall-clock time that passed (defaults to the same). <paramref name="render"/> runs between the
    /// late hooks and the end-of-frame routines.
    /// </summary>
    public void Frame(float frameSeconds, float? realSeconds = null, Action? render = null)
    {
        Clock.Advance(frameSeconds, realSeconds ?? frameSeconds);
        Input.BeginFrame();
        Scenes.Update();
        Lifecycle.RunStartHooks();
        Ui.Pointer.Process(this);
        RunFixedSteps();
        Lifecycle.RunUpdate();
        Routines.RunUpdate();
        DelayedCalls.Run();
        Lifecycle.RunLateUpdate();
        foreach (var system in frameSystems)
        {
            system.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        }
        render?.Invoke();
        Routines.RunEndOfFrame();
        Destruction.Run();
        Lifecycle.EndFrame();
        if (Store.IsDirty)
        {
            Store.Save();
        }
    }

    /// <summary>
    /// Tells every live behaviour that the application left (true) or came back to (false) the foreground.
    /// Leaving waits for every save to reach the disk: a paused application may be ended without warning.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        Lifecycle.RunApplicationPause(paused);
        if (paused)
        {
            Store.Save();
            SaveWriter.Flush();
        }
    }

    /// <summary>Quit hooks, then the last write of the key-value store, then waits for every save to reach the disk.</summary>
    public void Shutdown()
    {
        Lifecycle.RunApplicationQuit();
        Store.Save();
        SaveWriter.Flush();
        Log.Info("Runtime shut down.");
    }

    private void RunFixedSteps()
    {
        const int maxStepsPerFrame = 8;
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime && steps < maxStepsPerFrame)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                foreach (var system in fixedSystems)
                {
                    system.Step(Clock.FixedDeltaTime);
                }
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
        if (steps == maxStepsPerFrame)
        {
            fixedAccumulator = 0; // a long stall: drop the backlog instead of spiralling
        }
    }
}
