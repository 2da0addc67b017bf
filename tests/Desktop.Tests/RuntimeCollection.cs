namespace HuntingStand.Desktop.Tests;

/// <summary>Tests that run the game's runtime inside this process touch process-wide state, so they never run in parallel.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
