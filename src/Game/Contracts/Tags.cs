using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Contracts;

/// <summary>The tags the game's behaviours look for; scene content tags its objects with these.</summary>
public static class Tags
{
    /// <summary>A live huntable animal: the level runtime counts these every frame.</summary>
    public static readonly Tag Animal = new("Animal");

    public static readonly Tag Player = new("Player");

    /// <summary>A practice-range robot that is up and may be shot (a fallen or buried one is untagged).</summary>
    public static readonly Tag Robot = new("Robot");

    public static readonly Tag InnocentAnimal = new("InnocentAnimal");

    /// <summary>A person who must not be shot (a hiker, a herder).</summary>
    public static readonly Tag Innocent = new("Innocent");

    /// <summary>An animal's body parts: shots draw blood and report where they hit.</summary>
    public static readonly Tag Flesh = new("flesh");

    /// <summary>The ground; flying birds that touch it are removed.</summary>
    public static readonly Tag Ground = new("Desert");

    /// <summary>The point flying birds circle.</summary>
    public static readonly Tag BirdTarget = new("Pos");

    // Surfaces, which pick the impact a shot leaves.
    public static readonly Tag Concrete = new("concrete");
    public static readonly Tag NoDecal = new("nodecal");
    public static readonly Tag Metal = new("metal");
    public static readonly Tag Wood = new("wood");
    public static readonly Tag Water = new("water");
    public static readonly Tag Glass = new("glass");
}
