using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Stands;

namespace HuntingStand.Scenes.Environments;

/// <summary>
/// The scene objects of one level: ten spawn points (point j takes the j-th animal), a waypoint container
/// whose children are the loop the animals walk, and the run points fleeing animals make for.
/// </summary>
public sealed record LevelObjects(int Level, int Stand, Transform[] SpawnPoints, Transform WayPointContainer, Transform[] WayPoints, Transform[] RunPoints);

/// <summary>What <see cref="EnvironmentBuilder.Build"/> made in a scene, for the scene assembler to wire up.</summary>
public sealed class EnvironmentLayout
{
    internal EnvironmentLayout(EnvironmentPlan plan, GameObject ground, GameObject? water, GameObject birdTarget, Light sun,
        HuntingStandObjects[] stands, LevelObjects[] levels, GameObject props)
    {
        Plan = plan;
        Ground = ground;
        Water = water;
        BirdTarget = birdTarget;
        Sun = sun;
        Stands = stands;
        Levels = levels;
        Props = props;
        PlayerPositions = stands.Select(s => s.PlayerPosition).ToArray();
    }

    public EnvironmentPlan Plan { get; }

    public EnvironmentStyle Style => Plan.Style;

    /// <summary>The ground, tagged "Desert" (flying birds that touch it are removed); its children are the terrain chunks.</summary>
    public GameObject Ground { get; }

    /// <summary>The ground's collider, on <see cref="Ground"/> at the world origin.</summary>
    public TerrainCollider GroundCollider => Ground.GetComponent<TerrainCollider>()!;

    /// <summary>The water sheet (tagged "water", with a mesh collider on its surface), or null in the desert.</summary>
    public GameObject? Water { get; }

    /// <summary>The point flying birds circle, tagged "Pos".</summary>
    public GameObject BirdTarget { get; }

    public Light Sun { get; }

    public HuntingStandObjects[] Stands { get; }

    /// <summary>The player's place on each stand, by level index.</summary>
    public Transform[] PlayerPositions { get; }

    public LevelObjects[] Levels { get; }

    /// <summary>Parent of every tree, rock and bush; each child that blocks carries its collider.</summary>
    public GameObject Props { get; }

    /// <summary>Ground height under a world point.</summary>
    public float HeightAt(float x, float z) => Plan.Grid.HeightAt(x, z);

    /// <summary>Where flying birds can be released: a ring around the bird target.</summary>
    public Vector3[] BirdStarts(int count)
    {
        var centre = BirdTarget.Transform.Position;
        var starts = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            starts[i] = centre + new Vector3(MathF.Sin(a) * 22f, (i % 3) * 2f, MathF.Cos(a) * 22f);
        }
        return starts;
    }
}
