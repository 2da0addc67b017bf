using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class LeadingBoxTests
{
    private static readonly JBoundingBox Own = new(new JVector(-0.5f, 0f, -1f), new JVector(0.5f, 1f, 1f));

    private static JBoundingBox Shifted(in JBoundingBox box, float z) => new(box.Min + new JVector(0, 0, z), box.Max + new JVector(0, 0, z));

    [Fact]
    public void A_moving_shapes_box_reaches_ahead_and_stays_put_until_the_shape_leaves_it_and_a_still_one_is_its_own()
    {
        var lead = new LeadingBox();
        var walk = new JVector(0, 0, -2f);

        var first = lead.Fit(Own, walk);
        Assert.Equal(new JVector(-0.7f, -0.2f, -2.2f), first.Min);
        Assert.Equal(new JVector(0.7f, 1.2f, 1.2f), first.Max);

        // Walked 1.1 m of the 1.2 m it reaches ahead: the same box, so the tree has nothing to do.
        Assert.Equal(first, lead.Fit(Shifted(Own, -1.1f), walk));

        // Past it, or turned back out of it: a new box from where the shape is now.
        var next = lead.Fit(Shifted(Own, -1.3f), walk);
        Assert.Equal(-3.5f, next.Min.Z, 4);
        Assert.Equal(-0.1f, next.Max.Z, 4);
        var back = lead.Fit(Shifted(Own, 0.5f), new JVector(0, 0, 2f));
        Assert.Equal(-0.7f, back.Min.Z, 4);
        Assert.Equal(2.7f, back.Max.Z, 4);

        // Standing, the shape shows its own box and holds nothing.
        Assert.Equal(Own, lead.Fit(Own, JVector.Zero));
        Assert.Equal(-2.2f, lead.Fit(Own, walk).Min.Z, 4);
    }

    [Fact]
    public void A_shape_that_moves_on_its_body_keeps_a_roomier_box_walking_and_standing()
    {
        var lead = new LeadingBox();
        var room = LeadingBox.GuestPad;

        // Standing: its own box with room all round, held through a nod that stays inside it.
        var still = lead.Fit(Own, JVector.Zero, movesOnBody: true);
        Assert.Equal(Own.Min - new JVector(room), still.Min);
        Assert.Equal(Own.Max + new JVector(room), still.Max);
        var nodded = new JBoundingBox(Own.Min - new JVector(0, 0.3f, 0), Own.Max - new JVector(0, 0.3f, 0));
        Assert.Equal(still, lead.Fit(nodded, JVector.Zero, movesOnBody: true));

        // Lowered further than the room: a new box from where it is now.
        var grazing = new JBoundingBox(Own.Min - new JVector(0, 0.5f, 0), Own.Max - new JVector(0, 0.5f, 0));
        Assert.Equal(-0.5f - room, lead.Fit(grazing, JVector.Zero, movesOnBody: true).Min.Y, 4);

        // Walking, the same room around a box that reaches ahead.
        var walking = lead.Fit(Shifted(Own, -2f), new JVector(0, 0, -2f), movesOnBody: true);
        Assert.Equal(-3f - room - 1f, walking.Min.Z, 4);
        Assert.Equal(-1f + room, walking.Max.Z, 4);
    }

    public static TheoryData<string> WalkingScenery => new() { "box", "sphere", "capsule" };

    [Theory]
    [MemberData(nameof(WalkingScenery))]
    public void Walking_scenery_leaves_its_room_in_the_tree_about_twice_a_second_and_is_hit_exactly_where_it_is(string kind)
    {
        using var runner = new HeadlessRunner();
        var walker = new GameObject(kind);
        walker.Transform.Position = new Vector3(0, 1, 0);
        // Each half a metre wide across the walk, so a shot from 5 m to the side strikes at 4.75 m.
        walker.AddComponent<Collider>(kind switch
        {
            "box" => new BoxCollider { Size = new Vector3(0.5f, 0.8f, 1.6f) },
            "sphere" => new SphereCollider { Radius = 0.25f },
            _ => new CapsuleCollider { Radius = 0.25f, Height = 1.6f, Direction = 2 },
        });
        runner.Step();
        var tree = PhysicsWorld.Of(runner.Runtime).World.DynamicTree;

        var reinserted = 0;
        for (var frame = 1; frame <= 120; frame++)
        {
            walker.Transform.Position = new Vector3(0, 1, 1.5f * frame / 60f);
            runner.Step();
            reinserted += tree.UpdatedProxyCount;
        }

        // The library's own room lasts a fifth of a second or so at 1.5 m/s: nine re-inserts in these two seconds.
        Assert.InRange(reinserted, 1, 6);
        var at = walker.Transform.Position;
        Assert.True(HuntingStand.Engine.Physics.Physics.Raycast(at - new Vector3(5, 0, 0), Vector3.UnitX, out var hit, 20f));
        Assert.Equal(kind, hit.Collider.GameObject.Name);
        Assert.Equal(4.75f, hit.Distance, 3);
        Assert.False(HuntingStand.Engine.Physics.Physics.Raycast(at + new Vector3(-5, 0, 1.2f), Vector3.UnitX, out _, 20f));
    }
}
