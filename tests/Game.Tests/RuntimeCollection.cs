namespace HuntingStand.Game.Tests;

/// <summary>Tests that start a runtime touch process-wide state, so they never run in parallel.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
