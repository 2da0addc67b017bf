namespace HuntingStand.Engine.Physics;

/// <summary>
/// What moved by its transform since physics last looked: colliders with a body of their own and rigid bodies put
/// themselves here when their transform tells them, so a step or a query touches only those, however much still
/// scenery the level holds.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> movedBodies = new();

    /// <summary>Colliders with a body of their own, and which of them moved.</summary>
    internal ColliderPoses ColliderPoses { get; } = new();

    /// <summary>Colliders and bodies the last query brought up to date (nothing when nothing moved).</summary>
    internal int LastQuerySynced { get; private set; }

    internal void OnMoved(Rigidbody body)
    {
        if (!body.MoveQueued)
        {
            body.MoveQueued = true;
            movedBodies.Add(body);
        }
    }

    private void SyncMovedColliders(float fixedDeltaTime) => ColliderPoses.SyncForStep(fixedDeltaTime);

    /// <summary>Shows queries what moved since the last step or query: colliders take their pose, bodies a query pose.</summary>
    private void SyncMovedForQuery()
    {
        var synced = ColliderPoses.MovedCount + movedBodies.Count;
        ColliderPoses.SyncForQuery();
        for (var i = 0; i < movedBodies.Count; i++)
        {
            var body = movedBodies[i];
            body.MoveQueued = false;
            body.PoseForQueries();
        }
        movedBodies.Clear();
        LastQuerySynced = synced;
    }

    /// <summary>After a step every body and its transform agree: bodies moved their transforms where the step put them.</summary>
    private void ForgetMovedBodies()
    {
        for (var i = 0; i < movedBodies.Count; i++)
        {
            movedBodies[i].MoveQueued = false;
        }
        movedBodies.Clear();
    }
}
