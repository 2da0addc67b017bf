using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class HeightFieldAndLayerTests
{
    // 2 x 1 cells of 2 m; heights row by row (z = 0, then z = 1), x fastest.
    private static readonly HeightField Field = new(2, 1, 2f, new Vector3(10, 5, 20), [0f, 2f, 4f, 1f, 3f, 5f]);

    [Theory]
    [InlineData(10f, 20f, 5f)] // grid point
    [InlineData(14f, 22f, 10f)] // far grid point
    [InlineData(11f, 20.5f, 6.25f)] // lower triangle of the first cell: 0 + 2 x 0.5 + 1 x 0.25
    [InlineData(11.5f, 21.5f, 7.25f)] // upper triangle of the first cell: 3 - 2 x 0.25 - 1 x 0.25
    [InlineData(0f, 0f, 5f)] // outside: clamped to the nearest edge
    public void SampleHeightFollowsTheTriangles(float x, float z, float expected) =>
        Assert.Equal(expected, Field.SampleHeight(x, z), 4);

    [Fact]
    public void TrianglesFaceUpAndBadInputIsRefused()
    {
        var (vertices, indices) = Field.Triangulate();
        for (var t = 0; t < indices.Length; t += 3)
        {
            var normal = Vector3.Cross(vertices[indices[t + 1]] - vertices[indices[t]], vertices[indices[t + 2]] - vertices[indices[t]]);
            Assert.True(normal.Y > 0f);
        }
        Assert.Throws<ArgumentException>(() => new HeightField(2, 2, 1f, Vector3.Zero, new float[4]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(0, 2, 1f, Vector3.Zero, new float[3]));
    }

    [Fact]
    public void LayerNamesMapToMasksAndResetWithEachRuntime()
    {
        using (new HeadlessRunner())
        {
            LayerMask.SetName(8, "Animal");
            Assert.Equal(8, LayerMask.NameToLayer("Animal"));
            Assert.Equal((1 << 8) | 1, LayerMask.GetMask("Animal", "Default", "no such layer"));
            Assert.True(LayerMask.Contains(LayerMask.GetMask("Animal"), 8));
        }
        using (new HeadlessRunner())
        {
            Assert.Equal(-1, LayerMask.NameToLayer("Animal"));
            Assert.Equal("Ignore Raycast", LayerMask.LayerToName(LayerMask.IgnoreRaycast));
        }
    }
}
