namespace HuntingStand.Game.Tests;

/// <summary>Tests that start a runtime touch process-wide state (the game's static stores), so they never run in parallel.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
