using System.Collections.Concurrent;
using HuntingStand.Engine;
using HuntingStand.Scenes.Environments.Layout;
using HuntingStand.Scenes.Environments.Props;
using HuntingStand.Scenes.Environments.Terrain;

namespace HuntingStand.Scenes.Environments;

/// <summary>
/// Everything about an environment that does not depend on a scene: terrain, stands, levels, props and the
/// ground meshes. It is a pure function of environment and seed, so it is made once per process and shared by
/// every load of that scene (the renderer then uploads its meshes once).
/// </summary>
public sealed class EnvironmentPlan
{
    public const int DefaultSeed = 1;

    private static readonly ConcurrentDictionary<(int, int), Lazy<EnvironmentPlan>> Plans = new();

    private EnvironmentPlan(int environment, int seed)
    {
        Style = EnvironmentStyles.For(environment);
        Seed = seed;
        var sites = StandSites.For(seed);
        Field = new HeightField(new TerrainShape(Style, seed + environment * 1000, sites));
        (Stands, Levels) = new LevelPlanner(Field, seed + environment * 100).Plan(sites);
        Props = new PropScatter(Style, Field, Stands, Levels, seed + environment * 10).Scatter().ToArray();
        var painter = new GroundPainter(Style, Field.Shape, Trails());
        Chunks = new Mesh[TerrainMesher.ChunksPerSide * TerrainMesher.ChunksPerSide];
        for (var z = 0; z < TerrainMesher.ChunksPerSide; z++)
        {
            for (var x = 0; x < TerrainMesher.ChunksPerSide; x++)
            {
                Chunks[z * TerrainMesher.ChunksPerSide + x] = TerrainMesher.Chunk(Field, painter, x, z);
            }
        }
        Water = WaterMesher.Build(Field, Style.WaterColor);
        collision = new Lazy<TerrainCollisionMesh>(Field.CollisionMesh);
    }

    private readonly Lazy<TerrainCollisionMesh> collision;

    public EnvironmentStyle Style { get; }

    public int Seed { get; }

    public HeightField Field { get; }

    public StandPlan[] Stands { get; }

    public LevelPlan[] Levels { get; }

    public PropPlacement[] Props { get; }

    /// <summary>Ground meshes, row by row from the -Z edge.</summary>
    public Mesh[] Chunks { get; }

    public Mesh? Water { get; }

    public TerrainCollisionMesh Collision => collision.Value;

    public static EnvironmentPlan For(int environment, int seed = DefaultSeed) =>
        Plans.GetOrAdd((environment, seed), key => new Lazy<EnvironmentPlan>(() => new EnvironmentPlan(key.Item1, key.Item2))).Value;

    private IEnumerable<(System.Numerics.Vector2, System.Numerics.Vector2)> Trails()
    {
        foreach (var level in Levels)
        {
            for (var i = 0; i < level.Loop.Length; i++)
            {
                var a = level.Loop[i];
                var b = level.Loop[(i + 1) % level.Loop.Length];
                yield return (new(a.X, a.Z), new(b.X, b.Z));
            }
        }
    }
}
