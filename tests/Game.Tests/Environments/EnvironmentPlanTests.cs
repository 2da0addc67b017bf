/*
 * Checks the generated valleys: that a seed repeats them, that each level can be played from its
 * stand, and that the terrain meshes match the height grid and are lit properly. No runtime is
 * started; an EnvironmentPlan is created and its stands, levels, props and chunks are read as
 * plain data. Theories run over the three environments listed in Environments. Many assertions sit
 * inside loops, so some carry a message saying which environment, level or corner failed.
 */
using System.Numerics;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Environments.Layout;
using HuntingStand.Scenes.Environments.Terrain;

namespace HuntingStand.Game.Tests.Environments;

public sealed class EnvironmentPlanTests
{
    /// <summary>
    /// Feeds the theories below; an environment missing from this list is not covered by them.
    /// </summary>
    public static TheoryData<int> Environments => new() { 1, 2, 3 };

    [Fact]
    public void The_same_environment_and_seed_give_the_same_valley_and_another_seed_a_different_one()
    {
        var a = EnvironmentPlan.Create(2, 7);
        var b = EnvironmentPlan.Create(2, 7);
        var c = EnvironmentPlan.Create(2, 8);

        Assert.Equal(Describe(a), Describe(b));
        Assert.Equal(a.Props, b.Props);
        // One chunk stands in for the terrain here, while stands and levels are compared in full
        // through Describe.
        Assert.Equal(a.Chunks[27].Vertices, b.Chunks[27].Vertices);
        Assert.Equal(a.Chunks[27].Colors, b.Chunks[27].Colors);
        Assert.NotEqual(Describe(a), Describe(c));
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void Every_level_has_ten_spawn_points_and_a_loop_on_dry_ground_in_rifle_range_that_its_stand_can_see(int environment)
    {
        var plan = EnvironmentPlan.For(environment);
        var ground = new GroundChecks(plan.Grid);
        Assert.Equal(LevelPlanner.Levels, plan.Levels.Length);
        foreach (var level in plan.Levels)
        {
            // A level stores the index of its stand, so several levels may share one.
            var stand = plan.Stands[level.Stand];
            Assert.Equal(LevelPlanner.SpawnsPerLevel, level.Spawns.Length);
            Assert.InRange(level.Loop.Length, 3, 12);
            Assert.NotEmpty(level.RunPoints);
            // Loop and spawn points must pass the range, height, water and sight checks. Run
            // points are just required to exist, as animals flee to them.
            foreach (var point in level.Loop.Concat(level.Spawns))
            {
                var where = $"env {environment} level {level.Level + 1} at {point}";
                Assert.True(Vector3.Distance(stand.PlayerPosition, point) is >= LevelPlanner.MinRange and <= LevelPlanner.MaxRange, where);
                // The small allowance absorbs rounding between the stored height and the sampled
                // one.
                Assert.True(point.Y >= plan.Grid.HeightAt(point.X, point.Z) - 1e-3f, where);
                Assert.True(point.Y > plan.Grid.Shape.WaterLevel + 0.5f, where);
                Assert.True(ground.Visible(stand.Eye, new Vector2(point.X, point.Z)), where);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_first_levels_are_close_and_open_and_the_later_ones_farther_with_cover(int environment)
    {
        var plan = EnvironmentPlan.For(environment);
        // Mean distance from the stand's player position to the loop's points, height included.
        float Range(LevelPlan level) => level.Loop.Average(p => Vector3.Distance(plan.Stands[level.Stand].PlayerPosition, p));

        Assert.All(plan.Levels.Take(3), level => Assert.Empty(level.Cover));
        // Compares the tenth level with the first: if the first averages 40 units, the tenth must
        // average more than 55.
        Assert.True(Range(plan.Levels[9]) > Range(plan.Levels[0]) + 15f);
        Assert.True(plan.Levels.Skip(5).Sum(l => l.Cover.Length) >= 10);
        Assert.All(plan.Stands, s => Assert.InRange(s.Height, 4f, 8f));
        // Nothing grows beside the first levels' loops or between their stands and their animals.
        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
        foreach (var level in plan.Levels.Take(3))
        {
            var stand = Flat(plan.Stands[level.Stand].Base);
            // Measured on the ground plane, ignoring height. A prop fails if it is within 4 units
            // of a loop point, or within 2.5 of the straight line from the stand's base to that
            // point.
            Assert.DoesNotContain(plan.Props, p => level.Loop.Any(w =>
                Vector2.Distance(Flat(p.Position), Flat(w)) < 4f || PropScatter.SegmentDistance(Flat(p.Position), stand, Flat(w)) < 2.5f));
        }
    }

    [Fact]
    public void The_drawn_ground_lies_on_the_height_the_game_samples()
    {
        var plan = EnvironmentPlan.For(1);
        // A chunk in the valley, drawn at full detail: every facet's centre must be on the sampled surface.
        var mesh = plan.Chunks[3 * 8 + 4];
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The centre is tested, not the corners: corners can lie on the surface while a quad
            // split along the other diagonal puts the middle of the facet above or below it.
            var centre = (mesh.Vertices[mesh.Indices[t]] + mesh.Vertices[mesh.Indices[t + 1]] + mesh.Vertices[mesh.Indices[t + 2]]) / 3f;
            if (mesh.Normals[mesh.Indices[t]].Y > 0.1f)
            {
                Assert.Equal(plan.Grid.HeightAt(centre.X, centre.Z), centre.Y, 3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void Gentle_ground_is_lit_as_one_surface_and_steep_ground_by_its_facets(int environment)
    {
        var plan = EnvironmentPlan.For(environment);
        // Keyed by position in thousandths of a unit, because facets and chunks may hold separate
        // vertices for the same point. A coordinate of 12.3456 becomes 12346.
        var gentleCorners = new Dictionary<(int, int, int), Vector3>();
        var (gentle, steep) = (0, 0);
        foreach (var mesh in plan.Chunks)
        {
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var corners = new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] };
                var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
                var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // 0 for level ground and 1 for a vertical face; a facet tilted by 60 degrees has a
                // face.Y of 0.5 and so a slope of 0.5.
                var slope = 1f - face.Y;
                if (face.Y < 0.1f)
                {
                    continue; // the skirts under a border with coarser ground
                }
                foreach (var corner in corners)
                {
                    var normal = mesh.Normals[corner];
                    if (slope <= TerrainMesher.FacetedFrom)
                    {
                        // Two gentle facets meeting at a point light it alike: no light and dark triangles.
                        var p = mesh.Vertices[corner] * 1000f;
                        var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
                        if (gentleCorners.TryGetValue(key, out var seen))
                        {
                            Assert.True(Vector3.Distance(seen, normal) < 1e-4f, $"corner {mesh.Vertices[corner]}: {seen} and {normal}");
                        }
                        gentleCorners[key] = normal;
                        gentle++;
                    }
                    else if (slope >= TerrainMesher.FacetedBy)
                    {
                        Assert.True(Vector3.Distance(face, normal) < 1e-4f, $"a steep facet at {a} is lit by {normal}, not its face {face}");
                        steep++;
                    }
                }
            }
        }
        // Guards against an empty pass: without these counts the test would succeed even if the
        // loops had skipped each facet.
        Assert.True(gentle > 1000, $"only {gentle} corners of gentle ground");
        Assert.True(steep > 0, "no steep facet was checked");
    }

    /// <summary>
    /// Turns stands and level points into one text, so that two plans can be compared by value.
    /// Props and chunks are left out and need their own assertions.
    /// </summary>
    private static string Describe(EnvironmentPlan plan) => string.Join(";",
        plan.Stands.Select(s => $"{s.Base}:{s.Yaw}:{s.Height}")
            .Concat(plan.Levels.Select(l => string.Join(",", l.Loop.Concat(l.Spawns).Concat(l.RunPoints).Concat(l.Cover)))));
}
