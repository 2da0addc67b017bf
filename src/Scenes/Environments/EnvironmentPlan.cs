using System.Collections.Concurrent;
using HuntingStand.Engine.Rendering;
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
        var terrainSeed = seed + environment * 1000;
        var bare = new TerrainShape(Style, terrainSeed, []);
        // Stands keep their feet dry: well away from the lake's rim and the river's line.
        var sites = StandSites.For(seed, site => bare.WaterDistance(site.X, site.Y) > 18f);
        Grid = new TerrainGrid(new TerrainShape(Style, terrainSeed, sites));
        (Stands, Levels) = new LevelPlanner(Grid, seed + environment * 100).Plan(sites);
        Props = new PropScatter(Style, Grid, Stands, Levels, seed + environment * 10).Scatter().ToArray();
        var painter = new GroundPainter(Style, Grid.Shape, Trails());
        Chunks = new Mesh[TerrainMesher.ChunksPerSide * TerrainMesher.ChunksPerSide];
        for (var z = 0; z < TerrainMesher.ChunksPerSide; z++)
        {
            for (var x = 0; x < TerrainMesher.ChunksPerSide; x++)
            {
                Chunks[z * TerrainMesher.ChunksPerSide + x] = TerrainMesher.Chunk(Grid, painter, x, z);
            }
        }
        Water = WaterMesher.Build(Grid, Style.WaterColor);
    }

    public EnvironmentStyle Style { get; }

    public TerrainGrid Grid { get; }

    public StandPlan[] Stands { get; }

    public LevelPlan[] Levels { get; }

    public PropPlacement[] Props { get; }

    /// <summary>Ground meshes, row by row from the -Z edge.</summary>
    public Mesh[] Chunks { get; }

    public Mesh? Water { get; }

    /// <summary>The shared plan of an environment and seed, made on first use.</summary>
    public static EnvironmentPlan For(int environment, int seed = DefaultSeed) =>
        Plans.GetOrAdd((environment, seed), key => new Lazy<EnvironmentPlan>(() => Create(key.Item1, key.Item2))).Value;

    /// <summary>A fresh plan, not shared (to compare two makings of the same plan).</summary>
    public static EnvironmentPlan Create(int environment, int seed) => new(environment, seed);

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
