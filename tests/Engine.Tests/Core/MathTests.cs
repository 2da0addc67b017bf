/*
 * Checks number and geometry helpers that need no running engine: seeded random ranges, Perlin
 * noise and the winding of the primitive meshes. GameRandom keeps its state in a static generator,
 * so each test that draws from it sets a seed first.
 */
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.Tests.Core;

public sealed class MathTests
{
    [Fact]
    public void Random_ranges_exclude_the_integer_bound_and_include_float_bounds()
    {
        GameRandom.Seed(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = GameRandom.Range(0, 4);
            Assert.InRange(value, 0, 3);
            seen.Add(value);
            Assert.InRange(GameRandom.Range(2f, 3f), 2f, 3f);
        }
        // All four values must turn up in 2000 draws, so 3 is reachable while the bound 4 stays
        // excluded.
        Assert.Equal(4, seen.Count);
        // An empty integer range returns its bound instead of failing.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void Perlin_noise_stays_in_range_and_is_smooth()
    {
        for (var i = 0; i < 500; i++)
        {
            var x = i * 0.173f;
            var y = i * 0.291f;
            var value = Noise.Perlin(x, y);
            Assert.InRange(value, 0f, 1f);
            // A step of 0.001 may change the value by less than 0.01, which rules out jumps
            // between cells.
            Assert.True(MathF.Abs(value - Noise.Perlin(x + 0.001f, y)) < 0.01f);
        }
    }

    [Fact]
    public void Every_primitive_faces_outward()
    {
        foreach (var mesh in new[] { Primitives.Cube, Primitives.Sphere, Primitives.Cylinder, Primitives.Cone })
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                var b = mesh.Vertices[mesh.Indices[i + 1]];
                var c = mesh.Vertices[mesh.Indices[i + 2]];
                // The cross product points where the winding order says the front is. These shapes
                // surround the origin, so the centroid gives the outward direction, and a positive
                // dot product means both agree. A triangle without area gives 0 and fails too.
                var normal = Vector3.Cross(b - a, c - a);
                var centroid = (a + b + c) / 3f;
                Assert.True(Vector3.Dot(normal, centroid) > 0f, $"{mesh.Name} triangle {i / 3} faces inward");
            }
        }
    }
}
