using System.Numerics;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Bench;

/// <summary>
/// One physics step with 50 dynamic bodies (crates and balls) falling onto and tumbling over the level's terrain.
/// Each invocation drops them again from their start poses and runs 60 steps (a second of fall and landing),
/// so the figure is the mean step over bodies in flight, colliding and settling, not over sleeping ones.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Steps = 60;
    private readonly List<(Rigidbody Body, Vector3 Start)> bodies = new();
    private BenchLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = BenchLevel.Build();
        var centre = level.RandomPoint(40f);
        for (var i = 0; i < 50; i++)
        {
            var obj = new GameObject("body");
            var start = centre + new Vector3(i % 5 * 1.5f, 2f + i / 5 * 1.2f, i % 7 * 1.3f);
            obj.Transform.Position = start;
            if (i % 2 == 0)
            {
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            }
            else
            {
                obj.AddComponent<SphereCollider>().Radius = 0.4f;
            }
            bodies.Add((obj.AddComponent<Rigidbody>(), start));
        }
        level.Physics.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark(Description = "one physics step, 50 dynamic bodies", OperationsPerInvoke = Steps)]
    public void Step()
    {
        foreach (var (body, start) in bodies)
        {
            body.Transform.Position = start;
            body.Transform.Rotation = Quaternion.Identity;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        for (var i = 0; i < Steps; i++)
        {
            level.Physics.Step(1f / 60f);
        }
    }
}
