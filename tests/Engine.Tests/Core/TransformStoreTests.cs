/*
 * Checks transforms through their public face: a test builds a small hierarchy, changes a pose,
 * parent or lifetime, and compares world poses with values worked out by hand. Two tests destroy
 * an object, step the runner so that the slot is handed on, and then make another object that must
 * get the same slot number. The others write through a kept pose, rearrange children, or cast a
 * ray at a collider whose parent moved. A HeadlessRunner has to exist before any GameObject is
 * made, so each test opens with one.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Tests.Physics;

namespace HuntingStand.Engine.Tests.Core;

/// <summary>Poses kept in slots: links between slots, slots handed on after a removal, and who is told of a move.</summary>
[Collection("Runtime")]
public sealed class TransformStoreTests
{
    private static readonly Vector3Comparer Near = new(1e-4f);

    [Fact]
    public void A_removed_transform_keeps_its_last_pose_and_its_slot_serves_the_next_one_made()
    {
        using var runner = new HeadlessRunner();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var gone = new GameObject("gone", parent).Transform;
        gone.LocalPosition = new Vector3(0, 0, 2);
        gone.LocalScale = new Vector3(3, 3, 3);
        var slot = gone.Slot;

        GameObject.Destroy(gone.GameObject);
        // The slot is free only after this step, so the next object has to be made after it for
        // the slot check to hold.
        runner.Step();
        var next = new GameObject("next", parent).Transform;
        // Moving the parent after the handover separates the two: the new child follows to x = -5,
        // while the removed one must stay at 10 + 0 on x and 0 + 2 on z.
        parent.Position = new Vector3(-5, 0, 0);

        Assert.Equal(slot, next.Slot);
        Assert.Equal(Vector3.One, next.LocalScale);
        Assert.Equal(new Vector3(-5, 0, 0), next.Position, Near);
        Assert.Same(next, parent.GetChild(0));
        Assert.Equal(new Vector3(10, 0, 2), gone.Position, Near);
        Assert.Equal(new Vector3(3, 3, 3), gone.LocalScale);
        Assert.Equal(new Vector3(10, 0, 2), gone.LocalToWorld.Translation, Near);
    }

    [Fact]
    public void A_kept_pose_reads_and_writes_the_world_pose_its_transform_has_under_a_turned_parent()
    {
        using var runner = new HeadlessRunner();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(4, 1, 0);
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        parent.LocalScale = new Vector3(2, 2, 2);
        var body = new GameObject("body", parent).Transform;
        var head = new GameObject("head", body).Transform;
        head.LocalPosition = new Vector3(0, 1, 0);
        var pose = body.Pose;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

        pose.Position = new Vector3(1, 2, 3);
        pose.Rotation = turn;

        Assert.Equal(new Vector3(1, 2, 3), body.Position, Near);
        // The head sits 1 m up in the body's space, the grandparent's scale of 2 makes that 2 m,
        // and the body's new turn then swings the offset before the body's position is added.
        Assert.Equal(Vector3.Transform(new Vector3(0, 2, 0), turn) + new Vector3(1, 2, 3), head.Position, Near);
        // The dot product of two unit quaternions is 1 when they are equal, so this allows for
        // rounding but not for a flipped sign.
        Assert.True(Quaternion.Dot(turn, body.Rotation) > 0.99999f);

        // Moving the parent after the writes shows that the pose is still tied to the body and is
        // no snapshot; both reads must agree without any tolerance.
        parent.Position = new Vector3(-3, 0, 0);
        Assert.Equal(body.Position, pose.Position);
        Assert.Equal(body.Rotation, pose.Rotation);
    }

    [Fact]
    public void Moves_reach_the_children_a_transform_has_now_in_any_sibling_order()
    {
        using var runner = new HeadlessRunner();
        var first = new GameObject("first").Transform;
        var second = new GameObject("second").Transform;
        var children = new Transform[3];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = new GameObject($"child{i}", first).Transform;
            children[i].LocalPosition = new Vector3(i, 0, 0);
            // Reading the world pose here means the later moves must replace a pose that has
            // already been worked out.
            _ = children[i].Position;
        }

        // Without keeping the world pose, the child takes its local (1, 0, 0) along and ends at
        // (1, 0, 7) under the second parent.
        children[1].SetParent(second, keepWorldPose: false);
        children[2].SetAsFirstSibling();
        first.Position = new Vector3(0, 5, 0);
        second.Position = new Vector3(0, 0, 7);

        Assert.Equal(new Vector3(0, 5, 0), children[0].Position, Near);
        Assert.Equal(new Vector3(1, 0, 7), children[1].Position, Near);
        Assert.Equal(new Vector3(2, 5, 0), children[2].Position, Near);
        Assert.Same(children[2], first.GetChild(0));
    }

    [Fact]
    public void A_collider_moved_to_another_parent_is_found_where_that_parent_takes_it()
    {
        using var runner = new HeadlessRunner();
        var carrier = new GameObject("carrier").Transform;
        var box = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One);
        runner.Step();

        // The carrier is still at the origin, so the box stays at (0, 0, 5) until the carrier
        // takes it to (20, 0, 5). No step follows, so the rays must see the move at once.
        box.Transform.SetParent(carrier, keepWorldPose: true);
        carrier.Position = new Vector3(20, 0, 0);

        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(new Vector3(20, 0, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void A_clip_stops_posing_a_removed_part_and_leaves_whatever_takes_its_slot_alone()
    {
        using var runner = new HeadlessRunner();
        var model = new GameObject("model");
        var arm = new GameObject("arm", model.Transform).Transform;
        var animation = model.AddComponent<ClipAnimation>();
        animation.AddClip(new AnimationClip("swing", 1f) { WrapMode = WrapMode.Loop }
            .Rotation("arm", (0f, Vector3.Zero), (0.5f, new Vector3(0, 90, 0)), (1f, Vector3.Zero)));
        animation.Play("swing");
        runner.Step(10);
        // Makes sure the clip really turns the arm first; otherwise the final identity check would
        // prove nothing.
        Assert.NotEqual(Quaternion.Identity, arm.LocalRotation);
        var slot = arm.Slot;

        GameObject.Destroy(arm.GameObject);
        runner.Step();
        // The name differs from the clip's "arm", so only a write through the old slot could turn
        // this object.
        var other = new GameObject("other", model.Transform).Transform;
        runner.Step(10);

        Assert.Equal(slot, other.Slot);
        Assert.Equal(Quaternion.Identity, other.LocalRotation);
    }
}
