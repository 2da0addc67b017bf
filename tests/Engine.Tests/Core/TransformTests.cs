using System.Numerics;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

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
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.Same(child.Transform, parent.Transform.Find("child"));

        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var runner = new HeadlessRunner();
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(1, 2, 3);
        eye.Transform.LookAt(new Vector3(1, 2, 13));
        Assert.True(Vector3.Distance(Vector3.UnitZ, eye.Transform.Forward) < 1e-4f);
        eye.Transform.LookAt(new Vector3(-9, 2, 3));
        Assert.True(Vector3.Distance(-Vector3.UnitX, eye.Transform.Forward) < 1e-4f);
    }
}
