/*
 * Setup builds the level, bakes its navigation grid, adds the agents and the player, and runs one
 * frame before each agent gets its first destination. Each Frame moves the player, probes below
 * and around it, gives agents without a path a new goal, and steps the runner last, so that the
 * step works on this frame's move and goals. Positions and paths carry over from one call to the
 * next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Bench;

/// <summary>
/// One whole headless frame of the level with what a hunt does every frame: the player's character moves and
/// probes the ground, a sphere overlap, 30 wandering agents with looping walk clips, and the physics step.
/// Shows whether the steady state allocates.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    /// <summary>
    /// Cleared and refilled every frame, so the overlap query needs no new list per call.
    /// </summary>
    private readonly List<Collider> nearby = new();
    private readonly List<NavAgent> agents = new();
    private BenchLevel level = null!;
    private CharacterController player = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = BenchLevel.Build();
        NavGrid.Bake(level.Runner.Runtime.ActiveScene, new NavBakeSettings
        {
            Min = Vector3.Zero,
            Size = new Vector2(BenchLevel.Size, BenchLevel.Size),
            GroundHeight = level.GroundHeight,
            ObstacleMask = ~(1 << 8),
        });
        var walk = new AnimationClip("walk", 1f) { WrapMode = WrapMode.Loop }
            .Rotation("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 3)), (1f, Vector3.Zero));
        // These come on top of the level's own 30 kinematic animals, and are created after the
        // bake, so they are not part of the grid.
        for (var i = 0; i < 30; i++)
        {
            var deer = new GameObject("deer");
            deer.Transform.Position = level.RandomPoint(20f);
            agents.Add(deer.AddComponent<NavAgent>());
            deer.AddComponent<ClipAnimation>().AddClip(walk);
        }
        var body = new GameObject("player");
        body.Transform.Position = level.RandomPoint(30f) + new Vector3(0, 0.1f, 0);
        player = body.AddComponent<CharacterController>();
        player.Center = new Vector3(0, 1, 0);
        level.Runner.Step();
        foreach (var agent in agents)
        {
            agent.SetDestination(level.RandomPoint(20f));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark(Description = "one frame: player move, probes, 30 agents with clips, physics")]
    public void Frame()
    {
        var t = Time.TimeSinceStart;
        // The sideways part is 0.05 long at any time and its direction turns full circle in about
        // 6.28 seconds, so the player stays near its start; the constant -0.05 presses it down.
        player.Move(new Vector3(MathF.Sin(t) * 0.05f, -0.05f, MathF.Cos(t) * 0.05f));
        // Starting 1 above the player's position, a ray of 3 reaches 2 below it.
        Physics.Raycast(player.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out _, 3f);
        nearby.Clear();
        Physics.OverlapSphere(player.Transform.Position, 10f, nearby);
        foreach (var agent in agents)
        {
            // Without a new goal, agents that have no path would stand still and the frame would
            // get cheaper as the run goes on.
            if (!agent.HasPath)
            {
                agent.SetDestination(level.RandomPoint(20f));
            }
        }
        level.Runner.Step();
    }
}
