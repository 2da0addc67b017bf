using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Tests.Core;

public sealed class MessageTests
{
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
        log.Clear();

        middle.SendMessage("Damage", 40f);
        Assert.Equal(["middle.damage 40"], log);

        log.Clear();
        leaf.SendMessageUpwards("Ping");
        Assert.Equal(["leaf.ping", "middle.ping", "root.ping"], log);

        log.Clear();
        root.BroadcastMessage("Damage", 5f);
        Assert.Equal(["root.damage 5", "middle.damage 5", "leaf.damage 5"], log);
    }

    [Fact]
    public void A_message_without_receiver_is_silent_unless_one_is_required()
    {
        using var runner = new HeadlessRunner();
        var obj = new GameObject("nobody");
        Assert.False(obj.SendMessage("Damage", 1f));
        Assert.Empty(runner.LogSink.Errors);
        obj.SendMessage("Damage", 1f, MessageOptions.RequireReceiver);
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
        log.Clear();
        Assert.False(obj.SendMessage("Ping"));
        Assert.Empty(log);
    }
}
