/*
 * Checks that a raycast made between steps finds colliders where their transforms now are, and
 * counts through LastQuerySynced how many that query had to bring up to date. The runner steps
 * once to settle the scene, then transforms are moved and rays cast with no step between. The
 * count belongs to the latest query alone, so it is read before the next ray is cast.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>Queries between steps see what moved, and bring only that up to date.</summary>
[Collection("Runtime")]
public sealed class QuerySyncTests
{
    /// <summary>
    /// The ways a collider can reach its new place before the query that is checked: directly,
    /// through its parent, by two moves with no query between, or by two moves with one between.
    /// </summary>
    public enum Move
    {
        Itself,
        ByItsParent,
        TwiceUnread,
        AgainAfterAQuery,
    }

    [Theory]
    [InlineData(Move.Itself)]
    [InlineData(Move.ByItsParent)]
    [InlineData(Move.TwiceUnread)]
    [InlineData(Move.AgainAfterAQuery)]
    public void A_moved_collider_is_found_at_its_new_place_and_only_it_is_brought_up_to_date(Move how)
    {
        using var runner = new HeadlessRunner();
        var holder = new GameObject("holder");
        var mover = PhysicsScene.Box(Vector3.Zero, Vector3.One, name: "mover");
        mover.Transform.SetParent(holder.Transform);
        // Unmoved boxes in rows of 20, which would raise the count if a query synced everything.
        // The division is on integers: i = 45 gives x = 15 and z = 40 + 2 * 3 = 46. All lie beyond
        // the reach of the rays.
        for (var i = 0; i < 200; i++)
        {
            PhysicsScene.Box(new Vector3(i % 20 * 3f, 0f, 40f + i / 20 * 3f), Vector3.One, name: "still");
        }
        runner.Step();
        var physics = PhysicsWorld.Current;

        var target = new Vector3(100f, 0f, 0f);
        switch (how)
        {
            case Move.Itself:
                mover.Transform.Position = target;
                break;
            case Move.ByItsParent:
                holder.Transform.Position = target;
                break;
            case Move.TwiceUnread:
                mover.Transform.Position = new Vector3(50f, 0f, 0f);
                mover.Transform.Position = target;
                break;
            case Move.AgainAfterAQuery:
                mover.Transform.Position = new Vector3(50f, 0f, 0f);
                // This query uses up the first move, so the second must be noticed afresh.
                Assert.True(physics.Raycast(new Vector3(50f, 0f, -5f), Vector3.UnitZ, out _, 10f, ~0, false));
                mover.Transform.Position = target;
                break;
        }

        Assert.True(physics.Raycast(target - new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit, 10f, ~0, false));
        Assert.Same(mover, hit.Collider);
        // Two unread moves still count as one collider.
        Assert.Equal(1, physics.LastQuerySynced);
        Assert.False(physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out _, 10f, ~0, false));
        // The query before had already synced the mover, so this one finds nothing left to do.
        Assert.Equal(0, physics.LastQuerySynced);
    }

    [Fact]
    public void A_kinematic_body_moved_between_steps_is_seen_by_queries_and_still_pushed_by_the_step()
    {
        using var runner = new HeadlessRunner();
        var body = PhysicsScene.Ball(Vector3.Zero);
        body.IsKinematic = true;
        runner.Step();
        var physics = PhysicsWorld.Current;

        body.Transform.Position = new Vector3(0f, 0f, 1f);
        Assert.True(physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit, 10f, ~0, false));
        // From z = -5 to the near side of a ball of radius 0.5 at z = 1: 6 - 0.5 = 5.5.
        Assert.Equal(5.5f, hit.Distance, 2);
        Assert.Equal(1, physics.LastQuerySynced);

        runner.Step();
        Assert.True(physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out hit, 10f, ~0, false));
        Assert.Equal(5.5f, hit.Distance, 2);
        // The step has taken in the move, so the query has none to sync.
        Assert.Equal(0, physics.LastQuerySynced);
    }
}
