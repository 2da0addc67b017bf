using System.Numerics;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class SceneryMergeTests
{
    [Fact]
    public void A_merged_prop_keeps_its_place_facing_and_tint_and_turns_to_the_gpus_winding()
    {
        // One upward-facing triangle with red, green and blue corners, scaled unevenly, turned a quarter and moved.
        var mesh = new Mesh("tri", [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2],
            [new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)]);
        var world = Matrix4x4.CreateScale(2f, 3f, 2f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10, 0, 5);
        var builder = new GpuMeshBuilder();

        builder.Add(mesh, world, new Color(0.5f, 1f, 1f));

        Assert.Equal(3, builder.VertexCount);
        // Corners a, c, b: the winding reversed for the mirrored view.
        AssertNear(Vector3.Transform(new Vector3(0, 0, 0), world), builder.Positions[0]);
        AssertNear(Vector3.Transform(new Vector3(1, 0, 0), world), builder.Positions[1]);
        AssertNear(Vector3.Transform(new Vector3(0, 0, 1), world), builder.Positions[2]);
        // The face turned a quarter about X: up becomes +Z, still of unit length despite the uneven scale.
        Assert.All(builder.Normals, n => AssertNear(Vector3.UnitZ, n));
        Assert.Equal([0xFF000080u, 0xFFFF0000u, 0xFF00FF00u], builder.Colors);
        // Stood on its edge: the far corner (0, 0, 1) ends up 2 m below the moved origin.
        AssertNear(new Vector3(10, -2, 5), builder.BoundsMin);
        AssertNear(new Vector3(12, 0, 5), builder.BoundsMax);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.78f, 1f, false)] // a translucent tint (water)
    [InlineData(1f, 0.5f, false)] // one corner's own colour lets the backdrop through
    public void An_area_is_opaque_only_while_every_corner_it_gathered_is(float tintAlpha, float cornerAlpha, bool opaque)
    {
        var solid = new Mesh("solid", [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);
        var other = new Mesh("other", [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2],
            [Color.White, new Color(1, 1, 1, cornerAlpha), Color.White]);
        var builder = new GpuMeshBuilder();

        builder.Add(solid, Matrix4x4.Identity, Color.White);
        builder.Add(other, Matrix4x4.CreateTranslation(5, 0, 0), Color.White.WithAlpha(tintAlpha));
        builder.Add(solid, Matrix4x4.Identity, Color.White);

        Assert.Equal(opaque, builder.Opaque);
        // The second prop's corners follow the first's, in place.
        Assert.Equal(9, builder.VertexCount);
        AssertNear(new Vector3(5, 0, 0), builder.Positions[3]);
    }

    [Theory]
    [InlineData(5f, 1f, 0.5f, 0b01)] // inside the box
    [InlineData(13f, 1f, 0.5f, 0b01)] // 3 m beyond its side, 4 m of range
    [InlineData(15f, 1f, 0.5f, 0b00)] // 5 m beyond its side
    [InlineData(13f, 13f, 0.5f, 0b00)] // 3 m beyond two sides: 4.2 m from the corner
    [InlineData(5f, 1f, 3f, 0b11)] // the second light, 20 m away, reaches with 30 m of range
    public void An_area_gets_the_lights_whose_range_reaches_its_box(float x, float z, float secondRangeScale, int expected)
    {
        var lights = new PointLights();
        lights.TryAdd(new Vector3(x, 1, z), Vector3.One, 4f);
        lights.TryAdd(new Vector3(5, 1, 30), Vector3.One, 10f * secondRangeScale);

        Assert.Equal(expected, lights.Reaching(new Vector3(0, 0, 0), new Vector3(10, 5, 10)));
        Assert.Equal(0b11, lights.All);
    }

    [Fact]
    public void The_shader_takes_four_point_lights_and_a_new_frame_starts_with_none()
    {
        var lights = new PointLights();

        Assert.All(Enumerable.Range(0, LitShader.MaxPointLights), _ => Assert.True(lights.TryAdd(Vector3.Zero, Vector3.One, 1f)));
        Assert.False(lights.TryAdd(Vector3.Zero, Vector3.One, 1f));
        lights.Clear();

        Assert.Equal(0, lights.All);
        Assert.Equal(0, lights.Reaching(new Vector3(-1), new Vector3(1)));
    }

    [Theory]
    [InlineData(65f, 70f)]
    [InlineData(32.5f, 153f)] // half the view: things look over twice as large, so full detail reaches over twice as far
    [InlineData(6f, 851f)] // a scope's narrowest view: everything the world holds stays in full detail
    public void Far_detail_starts_farther_the_more_the_camera_magnifies(float fieldOfView, float expected)
    {
        var camera = new Camera { FieldOfView = fieldOfView };

        Assert.Equal(expected, DetailRange.FarFrom(camera), expected * 0.01f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
