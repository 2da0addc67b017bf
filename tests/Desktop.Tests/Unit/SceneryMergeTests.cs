using System.Numerics;
using HuntingStand.Desktop.Rendering;
using HuntingStand.Engine.Core;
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
