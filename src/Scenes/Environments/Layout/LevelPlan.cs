using System.Numerics;

namespace HuntingStand.Scenes.Environments.Layout;

/// <summary>A stand as data: its foot on the ground, the yaw it faces (degrees) and its platform height.</summary>
public sealed record StandPlan(int Index, Vector3 Base, float Yaw, float Height)
{
    /// <summary>Where the player's feet go on the platform.</summary>
    public Vector3 PlayerPosition => Base + new Vector3(0, Height + Stands.StandModel.PlatformThickness / 2f, 0);

    /// <summary>The player's eye on the platform.</summary>
    public Vector3 Eye => PlayerPosition + new Vector3(0, 1.75f, 0);
}

/// <summary>
/// One level as data: which stand it is hunted from, the loop its animals walk, where they appear, where they
/// flee to, and the low cover placed beside the loop.
/// </summary>
public sealed record LevelPlan(int Level, int Stand, Vector3 AreaCenter, Vector3[] Loop, Vector3[] Spawns, float[] SpawnYaws,
    Vector3[] RunPoints, Vector3[] Cover);
