using System.Numerics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class ColliderPosesTests
{
    private static float? DistanceAlongZ(Vector3 from) =>
        HuntingStand.Engine.Physics.Physics.Raycast(from, Vector3.UnitZ, out var hit, 100f) ? hit.Distance : null;

    [Fact]
    public void A_collider_that_leaves_while_listed_as_moved_and_joins_again_follows_its_transform_as_does_one_made_meanwhile()
    {
        using var runner = new HeadlessRunner();
        var left = PhysicsScene.Box(new Vector3(0, 0, 5), Vector3.One, name: "left");
        runner.Step();

        left.Transform.Position = new Vector3(0, 0, 8);
        left.Enabled = false;
        var right = PhysicsScene.Box(new Vector3(10, 0, 5), Vector3.One, name: "right");
        runner.Step();
        right.Transform.Position = new Vector3(10, 0, 9);
        runner.Step(3);

        Assert.Null(DistanceAlongZ(Vector3.Zero));
        Assert.Equal(8.5f, DistanceAlongZ(new Vector3(10, 0, 0))!.Value, 2);

        left.Enabled = true;
        runner.Step();
        left.Transform.Position = new Vector3(0, 0, 12);
        runner.Step(3);

        Assert.Equal(11.5f, DistanceAlongZ(Vector3.Zero)!.Value, 2);
        Assert.Equal(8.5f, DistanceAlongZ(new Vector3(10, 0, 0))!.Value, 2);
    }
}
