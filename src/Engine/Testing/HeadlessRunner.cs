using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Engine.Testing;

/// <summary>
/// Runs the engine without a window for tests: a fresh runtime with its own data folder and a log the test
/// can read, stepped frame by frame on a clock the test controls.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly bool ownsDataPath;

    /// <summary>The one empty scene of the default build list.</summary>
    public static readonly SceneName TestScene = new("TestScene");

    /// <summary>
    /// Starts a runtime on <paramref name="dataPath"/>, or on a fresh folder of its own that it removes when disposed.
    /// <paramref name="prepareData"/> may put files into that folder before the runtime reads anything from it.
    /// </summary>
    public HeadlessRunner(SceneBuildList? buildList = null, string? dataPath = null, int seed = 12345, float fixedDeltaTime = 1f / 60f, Action<string>? prepareData = null)
    {
        ownsDataPath = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "hunting-stand-tests", Guid.NewGuid().ToString("N"));
        if (prepareData is not null)
        {
            Directory.CreateDirectory(DataPath);
            prepareData(DataPath);
        }
        Runtime = GameRuntime.Start(new RuntimeOptions
        {
            BuildList = buildList ?? new SceneBuildList([new SceneDefinition(TestScene, _ => { })]),
            DataPath = DataPath,
            Seed = seed,
            FixedDeltaTime = fixedDeltaTime,
        });
        Log.AddSink(LogSink);
        Runtime.AsyncLoadFrames = 2;
        // Load the start scene so that objects made by the test have a scene to live in.
        Step();
    }

    public GameRuntime Runtime { get; }

    public string DataPath { get; }

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>Frame time used by <see cref="Step"/> when none is given.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void Step(int frames = 1, float? frameSeconds = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(frameSeconds ?? FrameSeconds);
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds, float? frameSeconds = null)
    {
        var dt = frameSeconds ?? FrameSeconds;
        var frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Step(frames, dt);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float? frameSeconds = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(1, frameSeconds);
        }
        return condition();
    }

    /// <summary>Loads a scene by name and steps until it is the active one.</summary>
    public void LoadScene(SceneName name)
    {
        SceneLoader.Load(name);
        Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        SaveWriter.Flush();
        if (ownsDataPath)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
