/*
 * Checks the angle helpers of MathEx and the parent and child arithmetic of Transform. The
 * expected values follow from forward being +Z and a yaw of 90 degrees turning it to +X. Results
 * are mostly compared within a small tolerance, since rotations leave rounding errors. The
 * hierarchy tests build short chains of objects and read world poses after each change, so a stale
 * value would show.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Tests.Physics;

namespace HuntingStand.Engine.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw right: forward turns to +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // pitch down: forward turns to -Y
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_the_forward_axis_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, MathEx.FromEulerDegrees(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-4f, $"forward was {forward}");
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathEx.ToEulerDegrees(MathEx.FromEulerDegrees(x, y, z));
        // Compares by the difference of the angles, not by their numbers, because 350 and -10
        // degrees are the same direction.
        Assert.True(MathF.Abs(MathEx.DeltaAngle(x, back.X)) < 0.01f && MathF.Abs(MathEx.DeltaAngle(y, back.Y)) < 0.01f && MathF.Abs(MathEx.DeltaAngle(z, back.Z)) < 0.01f, $"{back}");
    }

    [Fact]
    public void Child_world_pose_follows_the_parent_and_reparenting_keeps_it()
    {
        using var runner = new HeadlessRunner();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathEx.FromEulerDegrees(0, 90, 0);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw turns the local (0, 0, 2) into (2, 0, 0), and its position adds 10 on
        // X.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.Same(child.Transform, parent.Transform.Find("child"));

        // By default the world pose is kept, so the position and the turned forward axis must stay
        // although the parent is gone.
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void World_pose_read_once_follows_later_changes_anywhere_up_the_chain()
    {
        using var runner = new HeadlessRunner();
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // This first read matters: if a world pose is remembered, the changes further up must make
        // it be worked out anew.
        Assert.Equal(new Vector3(0, 0, 1), leaf.Position, new Vector3Comparer(1e-4f));

        root.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 1), leaf.Position, new Vector3Comparer(1e-4f));
        middle.LocalRotation = MathEx.FromEulerDegrees(0, 90, 0);
        // The middle's yaw turns the leaf's offset from +Z to +X, so the root's 5 and the offset
        // of 1 make 6.
        Assert.Equal(new Vector3(6, 0, 0), leaf.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.UnitX, leaf.Forward, new Vector3Comparer(1e-4f));
        root.LocalScale = new Vector3(2, 2, 2);
        // Scaling the root doubles the offset but not the root's own position: 5 + 2 * 1 = 7.
        Assert.Equal(new Vector3(7, 0, 0), leaf.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(2, 2, 2), leaf.LossyScale);
        Assert.Equal(new Vector3(7, 0, 0), leaf.LocalToWorld.Translation, new Vector3Comparer(1e-4f));

        // Moving under a new parent without keeping the pose takes the new parent's place at once.
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(0, 10, 0);
        // The leaf keeps its local (0, 0, 1) and only the parent changes, which puts it at (0, 10,
        // 1).
        leaf.SetParent(other, keepWorldPose: false);
        Assert.Equal(new Vector3(0, 10, 1), leaf.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 10, 1), leaf.LocalToWorld.Translation, new Vector3Comparer(1e-4f));
        // The former ancestor moves once more to show that the leaf no longer follows it.
        root.Position = Vector3.Zero;
        Assert.Equal(new Vector3(0, 10, 1), leaf.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var runner = new HeadlessRunner();
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(1, 2, 3);
        // The target lies 10 m straight along +Z at the same height, so forward must be exactly
        // that axis.
        eye.Transform.LookAt(new Vector3(1, 2, 13));
        Assert.True(Vector3.Distance(Vector3.UnitZ, eye.Transform.Forward) < 1e-4f);
        // Now the target lies 10 m along -X, a quarter turn from the pose left by the first call.
        eye.Transform.LookAt(new Vector3(-9, 2, 3));
        Assert.True(Vector3.Distance(-Vector3.UnitX, eye.Transform.Forward) < 1e-4f);
    }
}
