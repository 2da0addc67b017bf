/*
 * Builds the world that other benchmarks here measure on. Build runs the constructor, which
 * creates the runner, then the terrain, the props and the animals, and steps one frame before
 * handing the level over. Props and animals get their places from RandomPoint, which samples the
 * terrain, so the height field has to be set before any of them is placed. The caller owns the
 * level, and disposing it disposes the runner.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Bench;

/// <summary>
/// A level-sized world for measuring: a 256 x 256 m terrain of 1 m cells with rolling hills, 300 trees and rocks,
/// and 30 animals (kinematic bodies with box colliders), built headless with a fixed seed.
/// </summary>
internal sealed class BenchLevel : IDisposable
{
    /// <summary>
    /// Equals the height field's 256 cells of 1 m; change both together, since random points and
    /// the navigation bakes rely on it.
    /// </summary>
    public const float Size = 256f;

    private BenchLevel()
    {
        Runner = new HeadlessRunner(seed: 7);
        var ground = new GameObject("terrain");
        Terrain = ground.AddComponent<TerrainCollider>();
        Terrain.HeightField = HeightField.FromFunction(256, 256, 1f, Vector3.Zero, static (x, z) => 12f * Noise.Fractal(x * 0.01f, z * 0.01f, 4));
        for (var i = 0; i < 300; i++)
        {
            var at = RandomPoint(8f);
            var prop = new GameObject(i % 3 == 0 ? "rock" : "tree");
            if (i % 3 == 0)
            {
                prop.Transform.Position = at + new Vector3(0, 0.4f, 0);
                prop.AddComponent<SphereCollider>().Radius = GameRandom.Range(0.6f, 1.5f);
            }
            else
            {
                // Half the trunk's height of 8, so the capsule stands on the ground instead of
                // half in it.
                prop.Transform.Position = at + new Vector3(0, 4f, 0);
                var trunk = prop.AddComponent<CapsuleCollider>();
                trunk.Radius = GameRandom.Range(0.25f, 0.5f);
                trunk.Height = 8f;
            }
        }
        for (var i = 0; i < 30; i++)
        {
            // Layer 8 is the bit the navigation bakes leave out with ~(1 << 8), so animals do not
            // block cells.
            var animal = new GameObject("animal") { Tag = Tags.Animal, Layer = 8 };
            animal.Transform.Position = RandomPoint(20f) + new Vector3(0, 0.75f, 0);
            animal.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.5f, 1.6f);
            animal.AddComponent<Rigidbody>().IsKinematic = true;
        }
        Physics = PhysicsWorld.Of(Runner.Runtime);
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public TerrainCollider Terrain { get; }

    public PhysicsWorld Physics { get; }

    public static BenchLevel Build() => new();

    public float GroundHeight(float x, float z) => Terrain.SampleHeight(new Vector3(x, 0, z));

    /// <summary>A random point on the ground, at least <paramref name="margin"/> from the edge.</summary>
    public Vector3 RandomPoint(float margin)
    {
        // The margin has to stay below 128, half of Size; a margin of 8 gives 8 to 248.
        var x = GameRandom.Range(margin, Size - margin);
        var z = GameRandom.Range(margin, Size - margin);
        return new Vector3(x, GroundHeight(x, z), z);
    }

    public void Dispose() => Runner.Dispose();
}
