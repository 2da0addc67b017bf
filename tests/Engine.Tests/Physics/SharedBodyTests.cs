using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>An animal's head riding on its trunk's body: one library body, two colliders hit where their transforms are.</summary>
[Collection("Runtime")]
public sealed class SharedBodyTests
{
    // Trunk box 0.6 wide around x = 0 at y 0.6..1.4; head sphere of 0.25 around (0, 1.7, 11.1) with the root at z = 10.
    private sealed class Animal
    {
        public Animal()
        {
            Root = new GameObject("animal");
            Root.Transform.Position = new Vector3(0, 0, 10);
            var trunk = new GameObject("trunk", Root.Transform);
            trunk.Transform.LocalPosition = new Vector3(0, 1, 0);
            Trunk = trunk.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.8f, 1.6f) });
            Neck = new GameObject("neck", trunk.Transform).Transform;
            Neck.LocalPosition = new Vector3(0, 0.3f, 0.8f);
            var head = new GameObject("head", Neck);
            head.Transform.LocalPosition = new Vector3(0, 0.4f, 0.2f);
            Head = head.AddComponent(new SphereCollider { Radius = 0.25f, Center = new Vector3(0, 0, 0.1f) });
            Head.JoinsBodyOf = Trunk;
        }

        public GameObject Root { get; }

        public BoxCollider Trunk { get; }

        public Transform Neck { get; }

        public SphereCollider Head { get; }
    }

    private static readonly Vector3 HeadAt = new(0, 1.7f, 11.1f);
    private static readonly Vector3 TrunkAt = new(0, 1f, 10f);

    /// <summary>What a ray along +X from 5 m to the side of <paramref name="target"/> hits first, and how far off.</summary>
    private static (string? Name, float Distance) Shoot(Vector3 target) =>
        HuntingStand.Engine.Physics.Physics.Raycast(target - new Vector3(5, 0, 0), Vector3.UnitX, out var hit, 20f)
            ? (hit.Collider.GameObject.Name, MathF.Round(hit.Distance, 3))
            : (null, 0f);

    /// <summary>The library's bodies besides the one every world holds.</summary>
    private static int Bodies(HeadlessRunner runner) => PhysicsWorld.Of(runner.Runtime).BodyCount - 1;

    [Fact]
    public void The_head_rides_on_the_trunks_body_and_is_hit_where_its_transform_is_between_steps_after_them_and_after_sleep()
    {
        using var runner = new HeadlessRunner();
        var animal = new Animal();
        runner.Step();

        Assert.Equal(1, Bodies(runner));
        Assert.Equal(("head", 4.75f), Shoot(HeadAt));
        Assert.Equal(("trunk", 4.7f), Shoot(TrunkAt));

        // A walk and a raised head: a query between steps already sees both where they are.
        var walk = new Vector3(0, 0, 1);
        animal.Root.Transform.Position += walk;
        animal.Neck.LocalPosition += new Vector3(0, 0.4f, 0);
        var raised = HeadAt + walk + new Vector3(0, 0.4f, 0);
        Assert.Equal(("head", 4.75f), Shoot(raised));
        Assert.Equal((null, 0f), Shoot(HeadAt + walk));
        Assert.Equal(("trunk", 4.7f), Shoot(TrunkAt + walk));

        // Gliding over several steps, then standing long enough for the body to fall asleep.
        for (var i = 1; i <= 30; i++)
        {
            animal.Root.Transform.Position += walk / 30f;
            runner.Step();
        }
        runner.StepSeconds(3f);
        Assert.Equal(("head", 4.75f), Shoot(raised + walk));
        Assert.Equal(("trunk", 4.7f), Shoot(TrunkAt + walk * 2));

        // Only the head moves, well out of the box the tree last had for it: the step places it all the same.
        Assert.False(animal.Trunk.Body!.IsActive, "the body should have fallen asleep by now");
        animal.Neck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        animal.Neck.LocalPosition += new Vector3(0, 3f, 0);
        runner.Step();
        var turned = TrunkAt + walk * 2 + new Vector3(0, 3.7f, 0.8f) + new Vector3(0.3f, 0.4f, 0);
        Assert.Equal(("head", 4.75f), Shoot(turned));
        Assert.Equal((null, 0f), Shoot(raised + walk));
    }

    [Fact]
    public void A_standing_animals_nodding_head_keeps_its_room_in_the_tree_and_is_hit_where_it_is()
    {
        using var runner = new HeadlessRunner();
        var animal = new Animal();
        var tree = PhysicsWorld.Of(runner.Runtime).World.DynamicTree;
        var neck = animal.Neck.LocalPosition;
        runner.Step();
        // A few steps' walk turns the body kinematic and wakes it; it then stands, awake.
        var walk = new Vector3(0, 0, 0.02f);
        for (var i = 1; i <= 10; i++)
        {
            animal.Root.Transform.Position += walk;
            runner.Step();
        }
        // Lowered to graze, out of the box the walk left it: this once the tree moves it.
        var grazing = new Vector3(0, 0.6f, 0);
        animal.Neck.LocalPosition = neck - grazing;
        runner.Step(2);
        var head = HeadAt + walk * 10 - grazing;

        var reinserted = 0;
        for (var frame = 1; frame <= 60; frame++)
        {
            // Down and up again twice a second, up to 0.3 m.
            var lowered = 0.15f * (1f - MathF.Cos(frame * MathF.PI / 15f));
            animal.Neck.LocalPosition = neck - grazing - new Vector3(0, lowered, 0);
            runner.Step();
            reinserted += tree.UpdatedProxyCount;
            Assert.Equal(("head", 4.75f), Shoot(head - new Vector3(0, lowered, 0)));
        }

        Assert.True(animal.Trunk.Body!.IsActive);
        Assert.Equal(0, reinserted);
        Assert.Equal(("trunk", 4.7f), Shoot(TrunkAt + walk * 10));
    }

    public static TheoryData<string, bool, bool, int> Changes => new()
    {
        { "head disabled", false, true, 1 },
        { "head removed", false, true, 1 },
        { "trunk disabled", true, false, 1 },
        { "trunk disabled and enabled again", true, true, 1 },
        { "trunk resized", true, true, 1 },
        { "trunk removed", true, false, 1 },
        { "head moved out from under the trunk", true, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_collider_leaves_comes_back_and_keeps_its_hits_on_its_own_whatever_happens_to_the_other(string change, bool headHit, bool trunkHit, int bodies)
    {
        using var runner = new HeadlessRunner();
        var animal = new Animal();
        runner.Step();
        var head = HeadAt;
        switch (change)
        {
            case "head disabled":
                animal.Head.Enabled = false;
                break;
            case "head removed":
                GameObject.Destroy(animal.Head);
                break;
            case "trunk disabled":
                animal.Trunk.Enabled = false;
                break;
            case "trunk disabled and enabled again":
                animal.Trunk.Enabled = false;
                runner.Step();
                animal.Trunk.Enabled = true;
                break;
            case "trunk resized":
                animal.Trunk.Size = new Vector3(0.6f, 0.8f, 1.8f);
                break;
            case "trunk removed":
                GameObject.Destroy(animal.Trunk);
                break;
            case "head moved out from under the trunk":
                animal.Head.Transform.SetParent(null);
                runner.Step();
                // The trunk walks on without it.
                animal.Root.Transform.Position += new Vector3(0, 0, 0.5f);
                break;
        }
        runner.Step(2);

        Assert.Equal(headHit ? ("head", 4.75f) : (null, 0f), Shoot(head));
        Assert.Equal(trunkHit ? ("trunk", 4.7f) : (null, 0f), Shoot(change == "head moved out from under the trunk" ? TrunkAt + new Vector3(0, 0, 0.5f) : TrunkAt));
        Assert.Equal(bodies, Bodies(runner));
    }

    [Fact]
    public void A_ball_dropped_on_the_head_hears_the_head_and_one_on_the_trunk_the_trunk()
    {
        using var runner = new HeadlessRunner();
        new Animal();
        var onHead = PhysicsScene.Ball(HeadAt + new Vector3(0, 1.5f, 0), radius: 0.2f, name: "ball on head");
        var onTrunk = PhysicsScene.Ball(TrunkAt + new Vector3(0, 1.5f, -0.6f), radius: 0.2f, name: "ball on trunk");
        var headLog = onHead.GameObject.AddComponent<RigidbodyTests.ContactLog>();
        var trunkLog = onTrunk.GameObject.AddComponent<RigidbodyTests.ContactLog>();

        runner.StepSeconds(1.5f);

        Assert.Equal(["head"], headLog.Entered);
        Assert.Equal(["trunk"], trunkLog.Entered);
    }
}
