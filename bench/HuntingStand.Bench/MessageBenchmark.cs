/*
 * Compares ways to deliver the same damage message. Setup builds a chain of animal, body and head
 * in which only the animal at the root has a Health, while every level has a Bystander. Typed and
 * Named send to the root directly, and TypedUpwards starts at the head and has to climb to reach
 * Health.
 */
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Bench;

/// <summary>
/// A shot's "Damage" sent up from a body part through an animal of three levels with a few behaviours each:
/// the typed key against the name-and-object form that clip events use.
/// </summary>
[MemoryDiagnoser]
public class MessageBenchmark
{
    private static readonly Message<float> Damage = new("Damage");
    private HeadlessRunner runner = null!;
    private GameObject root = null!;
    private GameObject part = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner();
        root = new GameObject("animal");
        root.AddComponent(new Health());
        root.AddComponent(new Bystander());
        var body = new GameObject("body", root.Transform);
        body.AddComponent(new Bystander());
        part = new GameObject("head", body.Transform);
        part.AddComponent(new Bystander());
        // Uses each measured route once before timing starts; zero damage leaves the hit points
        // alone.
        part.SendMessageUpwards(Damage, 0f);
        root.SendMessage(Damage, 0f);
        root.SendMessage("Damage", 0f);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Baseline = true, Description = "typed Damage to the animal")]
    public bool Typed() => root.SendMessage(Damage, 1f);

    [Benchmark(Description = "named Damage with a boxed argument to the animal")]
    public bool Named() => root.SendMessage("Damage", 1f);

    [Benchmark(Description = "typed Damage up three levels from the head")]
    public bool TypedUpwards() => part.SendMessageUpwards(Damage, 1f);

    private sealed class Health : Behaviour
    {
        /// <summary>
        /// Floats near 1e9 are 64 apart, so taking off 1 rounds back to 1e9 and the value stays the
        /// same from call to call.
        /// </summary>
        public float HitPoints = 1e9f;

        /// <summary>
        /// Reached through the message name "Damage", so rename both together.
        /// </summary>
        private void Damage(float amount) => HitPoints -= amount;
    }

    private sealed class Bystander : Behaviour
    {
    }
}
