/*
 * Checks how named messages reach the behaviours of game objects. A Message value or a plain
 * string is matched to a method of that name on the attached behaviours, private ones included.
 * Each test opens its own HeadlessRunner, builds objects, sends, then reads the journal that the
 * Probe behaviours share or the runner's LogSink. The nested behaviours supply the cases Probe
 * does not cover: a wrong parameter type, a wrong case, an extra argument, a handler that throws
 * and one that only counts.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Core;

public sealed class MessageTests
{
    /// <summary>
    /// The text is the method name that is looked for, so it must equal the handlers' name letter
    /// for letter; WrongCase shows that "damage" does not match.
    /// </summary>
    private static readonly Message<float> Damage = new("Damage");
    private static readonly Message Ping = new("Ping");

    [Fact]
    public void Messages_reach_private_handlers_on_the_object_upwards_and_downwards()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var root = new GameObject("root");
        root.AddComponent(new Probe { Journal = log, Label = "root" });
        var middle = new GameObject("middle", root.Transform);
        middle.AddComponent(new Probe { Journal = log, Label = "middle" });
        var leaf = new GameObject("leaf", middle.Transform);
        leaf.AddComponent(new Probe { Journal = log, Label = "leaf" });
        // Attaching probes can already journal hooks such as create, which would stand before the
        // message lines and break the exact comparisons below.
        log.Clear();

        middle.SendMessage(Damage, 40f);
        Assert.Equal(["middle.damage 40"], log);

        log.Clear();
        // The climb starts at the sender itself and then goes from parent to parent, so the order
        // is part of the check.
        leaf.SendMessageUpwards(Ping);
        Assert.Equal(["leaf.ping", "middle.ping", "root.ping"], log);

        log.Clear();
        // The way down also includes the sender and reaches a parent before its child.
        root.BroadcastMessage(Damage, 5f);
        Assert.Equal(["root.damage 5", "middle.damage 5", "leaf.damage 5"], log);

        log.Clear();
        // The string form takes a boxed argument, which must still arrive at the float parameter.
        leaf.SendMessage("Damage", (object)2f);
        Assert.Equal(["leaf.damage 2"], log);
    }

    [Fact]
    public void A_message_without_receiver_is_silent_unless_one_is_required()
    {
        using var runner = new HeadlessRunner();
        var obj = new GameObject("nobody");
        Assert.False(obj.SendMessage(Damage, 1f));
        Assert.Empty(runner.LogSink.Errors);
        // The same send with the same lack of a handler; only the option turns the silence into a
        // logged error.
        obj.SendMessage(Damage, 1f, MessageOptions.RequireReceiver);
        Assert.True(runner.LogSink.Contains("has no receiver", LogLevel.Error));
    }

    [Fact]
    public void Inactive_objects_receive_no_messages()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var obj = new GameObject("off");
        obj.AddComponent(new Probe { Journal = log });
        obj.SetActive(false);
        // Deactivating can journal a hook of its own, so the list is emptied again before the
        // send.
        log.Clear();
        Assert.False(obj.SendMessage(Ping));
        Assert.Empty(log);
    }

    /// <summary>
    /// The name fits but a float is not passed to an int parameter, so the handler must stay
    /// unbound and be named in the warning.
    /// </summary>
    private sealed class TakesInt : Behaviour
    {
        public int Calls;

        private void Damage(int amount) => Calls++;
    }

    private sealed class WrongCase : Behaviour
    {
        public int Calls;

        private void damage(float amount) => Calls++;
    }

    private sealed class OwnOperation : Behaviour
    {
        // Same letters as the message, but two arguments: an operation of its own, not a slip.
        public void DAMAGE(float amount, int times) { }
    }

    /// <summary>
    /// Pairs a factory with the warning expected, null meaning none. It holds factories, not
    /// instances, because the theory needs a fresh behaviour for each of its two runtimes.
    /// </summary>
    public static TheoryData<Func<Behaviour>, string?> Slips => new()
    {
        { () => new TakesInt(), "reaches no handler of TakesInt, which has Damage(Int32)" },
        { () => new WrongCase(), "reaches no handler of WrongCase, which has damage(Single)" },
        { () => new OwnOperation(), null },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_handler_that_cannot_take_the_message_is_warned_about_once_per_runtime(Func<Behaviour> make, string? warning)
    {
        using var runner = new HeadlessRunner();
        var obj = new GameObject("target");
        obj.AddComponent(make());
        Assert.False(obj.SendMessage(Damage, 10f));
        Assert.False(obj.SendMessage(Damage, 10f));
        // The string form must share the once-only rule with the typed one: three failed sends may
        // leave one warning, not two.
        Assert.False(obj.SendMessage("Damage", (object)10f));
        var warnings = runner.LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        if (warning is null)
        {
            Assert.Empty(warnings);
            return;
        }
        Assert.Single(warnings);
        Assert.Contains($"Message \"Damage\" with a Single {warning}.", warnings[0]);

        // The first runtime must be over before the next begins. The using declaration disposes it
        // again at the end of the method, so Dispose has to bear a second call.
        runner.Dispose();
        using var next = new HeadlessRunner();
        new GameObject("again").AddComponent(make()).GameObject.SendMessage(Damage, 1f);
        // The warning returns in the new runtime, so what has already been warned about must not
        // outlive a runner.
        Assert.True(next.LogSink.Contains(warning, LogLevel.Warning));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_behaviours_still_hear_the_message()
    {
        using var runner = new HeadlessRunner();
        var log = new List<string>();
        var obj = new GameObject("target");
        obj.AddComponent(new Thrower());
        obj.AddComponent(new Probe { Journal = log });
        log.Clear();
        // The result is true because the probe took the message, although the behaviour attached
        // before it threw.
        Assert.True(obj.SendMessage(Damage, 3f));
        Assert.Equal(["probe.damage 3"], log);
        Assert.True(runner.LogSink.Contains("Message Damage to Thrower on 'target' failed: System.InvalidOperationException: hit", LogLevel.Error));
    }

    private sealed class Thrower : Behaviour
    {
        private void Damage(float amount) => throw new InvalidOperationException("hit");
    }

    [Fact]
    public void Typed_sends_allocate_nothing_once_the_handlers_are_bound()
    {
        using var runner = new HeadlessRunner();
        var root = new GameObject("root");
        root.AddComponent(new Counter());
        var child = new GameObject("child", root.Transform);
        child.AddComponent(new Counter());
        // These first sends bind the handlers and may allocate, so they stay outside the measured
        // part. They also count as one call each.
        child.SendMessageUpwards(Damage, 1f);
        root.BroadcastMessage(Ping);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            child.SendMessageUpwards(Damage, 1f);
            root.BroadcastMessage(Ping);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up send and 100 in the loop make 101. The root gets Damage only by the climb
        // from the child, and the child gets Ping only by the broadcast from the root.
        Assert.Equal(101, root.GetComponent<Counter>()!.Damages);
        Assert.Equal(101, child.GetComponent<Counter>()!.Pings);
    }

    /// <summary>
    /// The handlers only raise an int, so any bytes measured come from the sending and not from the
    /// receiver.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Damages;
        public int Pings;

        private void Damage(float amount) => Damages++;

        private void Ping() => Pings++;
    }
}
