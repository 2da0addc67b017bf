/*
 * Builds whole hunting environments in a headless runner and checks that the pieces of each layout
 * fit together: stands, ladders, way points, ground, water and tree meshes. Each test calls Load,
 * which runs EnvironmentBuilder inside a scene callback and hands back the runner with the layout.
 * The test then compares that layout with what the engine reports through tag searches, ray casts
 * and the rendering registry. The runner must outlive these queries, so each test holds it in a
 * using variable.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Environments.Props;
using HuntingStand.Scenes.Environments.Stands;

namespace HuntingStand.Game.Tests.Environments;

[Collection("Runtime")]
public sealed class EnvironmentSceneTests
{
    /// <summary>
    /// The scene callback captures the layout. The return relies on the runner's constructor
    /// loading the first scene in the list, so the callback has already run by then. The caller
    /// owns the runner and must dispose of it.
    /// </summary>
    private static (HeadlessRunner Runner, EnvironmentLayout Layout) Load(int environment)
    {
        EnvironmentLayout? layout = null;
        var runner = new HeadlessRunner(new SceneBuildList().Add(new SceneName("Valley"), scene => layout = EnvironmentBuilder.Build(scene, environment)));
        return (runner, layout!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_stand_has_a_ladder_trigger_from_the_ground_to_its_platform_and_a_player_place_facing_its_animals(int environment)
    {
        var (runner, layout) = Load(environment);
        using var _ = runner;
        Assert.Equal(10, layout.PlayerPositions.Length);
        foreach (var level in layout.Levels)
        {
            var stand = layout.Stands[level.Stand];
            var place = stand.PlayerPosition.Position;
            var foot = stand.Root.Transform.Position;
            Assert.InRange(place.Y - foot.Y, 4f, 8.2f);
            // Measured on the ground plane, with world Z as the second component. The player must
            // be at least 0.3 inside the platform's edge: a platform 3 wide would allow 1.2 from
            // the root.
            Assert.InRange(Vector2.Distance(new(place.X, place.Z), new(foot.X, foot.Z)), 0f, StandModel.PlatformSize / 2f - 0.3f);

            Assert.Equal(StandBuilder.LadderName, stand.Ladder.Name);
            var trigger = stand.Ladder.GetComponent<BoxCollider>();
            Assert.True(trigger is { IsTrigger: true });
            Assert.True(stand.LadderBottom.Position.Y < foot.Y + 0.5f && stand.LadderTop.Position.Y > place.Y);
            // A climber faces the reverse of the trigger's forward: toward the tower.
            var climbFacing = -stand.Ladder.Transform.Forward;
            // The with expression binds before the minus, so the ladder's foot is first brought to
            // the stand's height and the difference is level. A dot product of unit vectors above
            // 0.95 allows about 18 degrees between them.
            var toTower = Vector3.Normalize(foot - stand.LadderBottom.Position with { Y = foot.Y });
            Assert.True(Vector3.Dot(climbFacing, toTower) > 0.95f);

            // Here the difference is flattened after the subtraction, so the platform's height
            // does not tilt the expected direction.
            var toAnimals = Vector3.Normalize((level.WayPointContainer.Position - place) with { Y = 0 });
            Assert.True(Vector3.Dot(stand.PlayerPosition.Forward, toAnimals) > 0.95f);
            Assert.Equal(level.WayPoints.Length, level.WayPointContainer.ChildCount);
        }
    }

    [Fact]
    public void The_ground_is_tagged_for_birds_collides_where_it_is_drawn_and_one_point_marks_where_birds_circle()
    {
        var (runner, layout) = Load(1);
        using var _ = runner;
        Assert.Same(layout.Ground, GameObject.FindWithTag(Tags.Ground));
        Assert.Single(GameObject.FindAllWithTag(Tags.BirdTarget));
        Assert.True(layout.BirdTarget.Transform.Position.Y > layout.HeightAt(layout.BirdTarget.Transform.Position.X, layout.BirdTarget.Transform.Position.Z) + 10f);

        foreach (var spawn in layout.Levels[0].SpawnPoints.Concat(layout.Levels[9].SpawnPoints))
        {
            var p = spawn.Position;
            // The ray starts 50 above the spawn point and is 100 long, so it also finds ground up
            // to 50 below it. The first hit must be the ground, so any other collider covering a
            // spawn point fails the test.
            Assert.True(Physics.Raycast(p + new Vector3(0, 50f, 0), -Vector3.UnitY, out var hit, 100f));
            Assert.Same(layout.Ground, hit.GameObject);
            Assert.Equal(layout.HeightAt(p.X, p.Z), hit.Point.Y, 2);
        }

        // A shot into the lake strikes the water's surface, not the lake bed under it.
        var lake = layout.Plan.Grid.Shape.LakeCenter;
        var level = layout.Plan.Grid.Shape.WaterLevel;
        // The lake's centre is a two-component vector whose Y is world Z.
        Assert.True(Physics.Raycast(new Vector3(lake.X, level + 30f, lake.Y), -Vector3.UnitY, out var splash, 100f));
        Assert.Same(layout.Water, splash.GameObject);
        Assert.Equal(level, splash.Point.Y, 2);
    }

    [Fact]
    public void The_valleys_scenery_is_static_and_its_big_trees_keep_their_outline_in_far_detail()
    {
        var (runner, layout) = Load(2);
        using var _ = runner;
        var registry = runner.Runtime.Rendering;
        // Ground, props and stands are merged by the host; nothing of them is drawn one by one.
        Assert.DoesNotContain(registry.Renderers, r => r.Transform.Root.GameObject.Name is "Ground" or "Props" or "Stands");
        // Far detail takes two forms: a broad-leaf tree carries a second mesh, while a fern is
        // hidden.
        Assert.Contains(registry.StaticRenderers, r => r.GameObject.Name == nameof(PropKind.BroadLeaf) && r.FarMesh is not null);
        Assert.Contains(registry.StaticRenderers, r => r.GameObject.Name == nameof(PropKind.Fern) && r.HideWhenFar);

        foreach (var kind in new[] { PropKind.Pine, PropKind.Oak, PropKind.BroadLeaf })
        {
            for (var variant = 0; variant < PropLibrary.Variants; variant++)
            {
                var near = PropLibrary.MeshOf(kind, variant);
                var far = PropLibrary.FarMeshOf(kind, variant)!;
                Assert.True(far.TriangleCount * 2 <= near.TriangleCount, $"{far.Name}: {far.TriangleCount} triangles against {near.TriangleCount}");
                // The tolerance scales with the tree: a bounds diagonal of 10 lets each corner
                // move by less than 1.
                var size = near.BoundsMax - near.BoundsMin;
                Assert.True(Vector3.Distance(near.BoundsMin, far.BoundsMin) < size.Length() * 0.1f && Vector3.Distance(near.BoundsMax, far.BoundsMax) < size.Length() * 0.1f,
                    $"{far.Name} spans {far.BoundsMin}..{far.BoundsMax}, the full tree {near.BoundsMin}..{near.BoundsMax}");
            }
        }
    }
}
