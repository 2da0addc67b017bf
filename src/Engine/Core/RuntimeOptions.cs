using HuntingStand.Engine.Scenes;

namespace HuntingStand.Engine.Core;

/// <summary>How to start a runtime.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Scenes of the build, index 0 first.</summary>
    public SceneBuildList BuildList { get; init; } = new();

    /// <summary>The persistent-data folder; created if missing. Null keeps every file in memory (some tests).</summary>
    public string? DataPath { get; init; }

    /// <summary>Seed of <see cref="Mathematics.GameRandom"/>; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Write the log file "log.txt" into the data folder.</summary>
    public bool WriteLogFile { get; init; }

    /// <summary>Name of the engine's key-value store file inside the data folder.</summary>
    public string StoreFileName { get; init; } = "settings.kv";

    public float FixedDeltaTime { get; init; } = 1f / 60f;
}
