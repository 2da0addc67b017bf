/*
 * Turns the scene-independent plan of an environment into game objects and hands them back as one
 * layout. Build fetches the plan first, because every later step reads from it; the helpers for
 * ground, water, props and levels each make a root object and put the pieces beneath it. The plan
 * is cached and reused by later loads with the same environment and seed, so its meshes and arrays
 * must be treated as read-only here.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Layout;
using HuntingStand.Scenes.Environments.Props;
using HuntingStand.Scenes.Environments.Stands;

namespace HuntingStand.Scenes.Environments;

/// <summary>Builds the valley of environment 1, 2 or 3 into the scene being built: look, sun, ground, water, props, stands and levels.</summary>
public static class EnvironmentBuilder
{

    /// <summary>
    /// An environment outside 1 to 3 throws in the style lookup, before any object is made. Stands
    /// and levels keep the plan's order, so element i of both arrays belongs to level i, counted
    /// from zero.
    /// </summary>
    public static EnvironmentLayout Build(Scene scene, int environment, int seed = EnvironmentPlan.DefaultSeed)
    {
        var plan = EnvironmentPlan.For(environment, seed);
        var sun = EnvironmentLook.Apply(scene, plan.Style);
        var ground = Ground(plan);
        var water = Water(plan);
        var props = PropsOf(plan);
        var standsRoot = new GameObject("Stands");
        var stands = plan.Stands.Select(s => StandBuilder.Build(s, standsRoot.Transform)).ToArray();
        var levelsRoot = new GameObject("Levels");
        var levels = plan.Levels.Select(l => LevelObjectsOf(l, levelsRoot.Transform)).ToArray();
        var birdTarget = new GameObject("BirdTarget") { Tag = Tags.BirdTarget };
        birdTarget.Transform.Position = BirdTargetPosition(plan);
        return new EnvironmentLayout(plan, ground, water, birdTarget, sun, stands, levels, props);
    }

    /// <summary>
    /// One collider on the parent covers the whole height field, while the chunks only draw. The
    /// collider must stay on this object, since the layout's GroundCollider looks for it there.
    /// </summary>
    private static GameObject Ground(EnvironmentPlan plan)
    {
        var ground = new GameObject("Ground") { Tag = Tags.Ground };
        ground.AddComponent(new TerrainCollider { HeightField = plan.Grid.Field });
        for (var i = 0; i < plan.Chunks.Length; i++)
        {
            var chunk = new GameObject($"Chunk{i:00}", ground.Transform) { Tag = Tags.Ground };
            chunk.AddComponent(new MeshRenderer { Mesh = plan.Chunks[i], Static = true });
        }
        return ground;
    }

    private static GameObject? Water(EnvironmentPlan plan)
    {
        // A plan without a water mesh yields no object at all, so users of the layout must check
        // Water for null.
        if (plan.Water is null)
        {
            return null;
        }
        // Its own collider, so a shot into the lake or the river strikes the water and splashes.
        var water = new GameObject("Water") { Tag = Tags.Water };
        water.AddComponent(new MeshRenderer { Mesh = plan.Water });
        water.AddComponent(new MeshCollider { Mesh = plan.Water });
        return water;
    }

    private static GameObject PropsOf(EnvironmentPlan plan)
    {
        var root = new GameObject("Props");
        foreach (var prop in plan.Props)
        {
            // The tag, meshes and collider all follow from the kind; only the meshes also depend
            // on the variant.
            var obj = new GameObject(prop.Kind.ToString(), root.Transform) { Tag = PropLibrary.TagOf(prop.Kind) };
            obj.Transform.Position = prop.Position;
            obj.Transform.Rotation = MathEx.FromEulerDegrees(0, prop.Yaw, 0);
            obj.Transform.LocalScale = new Vector3(prop.Scale);
            obj.AddComponent(new MeshRenderer
            {
                Mesh = PropLibrary.MeshOf(prop.Kind, prop.Variant),
                FarMesh = PropLibrary.FarMeshOf(prop.Kind, prop.Variant),
                HideWhenFar = PropLibrary.IsSmallCover(prop.Kind),
                Static = true,
            });
            PropLibrary.AddCollider(obj, prop.Kind);
        }
        return root;
    }

    private static LevelObjects LevelObjectsOf(LevelPlan plan, Transform parent)
    {
        // Levels count from zero but names from one, so level 0 becomes "Level01".
        var root = new GameObject($"Level{plan.Level + 1:00}", parent);
        var spawnRoot = new GameObject("SpawnPoints", root.Transform);
        var spawns = new Transform[plan.Spawns.Length];
        for (var i = 0; i < spawns.Length; i++)
        {
            var point = new GameObject($"Spawn{i:00}", spawnRoot.Transform);
            point.Transform.Position = plan.Spawns[i];
            // SpawnYaws runs parallel to Spawns. Yaw 0 faces +Z and 90 faces +X, as the planner
            // takes it from Atan2(x, z).
            point.Transform.Rotation = MathEx.FromEulerDegrees(0, plan.SpawnYaws[i], 0);
            spawns[i] = point.Transform;
        }
        var container = new GameObject("WayPoints", root.Transform);
        // Placed before its children exist, so moving it cannot drag waypoints along.
        container.Transform.Position = plan.AreaCenter;
        // The length varies: the planner aims for 5 + level / 3 points but drops those that do not
        // fit.
        var waypoints = new Transform[plan.Loop.Length];
        for (var i = 0; i < waypoints.Length; i++)
        {
            var point = new GameObject($"WP{i:00}", container.Transform);
            point.Transform.Position = plan.Loop[i];
            waypoints[i] = point.Transform;
        }
        var runRoot = new GameObject("RunPoints", root.Transform);
        var runs = new Transform[plan.RunPoints.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            var point = new GameObject($"Run{i:00}", runRoot.Transform);
            point.Transform.Position = plan.RunPoints[i];
            runs[i] = point.Transform;
        }
        return new LevelObjects(plan.Level, plan.Stand, spawns, container.Transform, waypoints, runs);
    }

    private static Vector3 BirdTargetPosition(EnvironmentPlan plan)
    {
        // Ducks circle over the lake; parrots and vultures over the middle of the valley.
        var centre = plan.Style.Water == WaterKind.Lake ? plan.Grid.Shape.LakeCenter : System.Numerics.Vector2.Zero;
        // Added to the terrain height at the centre, not to the water level. The layout's
        // BirdStarts then adds 0, 2 or 4 on top.
        var height = plan.Style.Bird == Animals.BirdKind.Vulture ? 32f : 16f;
        return new Vector3(centre.X, plan.Grid.HeightAt(centre.X, centre.Y) + height, centre.Y);
    }
}
