namespace HuntingStand.Engine.Physics;

/// <summary>
/// What moved by its transform since physics last looked: colliders with a body of their own and rigid bodies put
/// themselves here when their transform tells them, so a step or a query touches only those, however much still
/// scenery the level holds.
/// </summary>
public sealed partial class PhysicsWorld
{
    private List<Collider> movedColliders = new();
    private List<Collider> movedLater = new();
    private readonly List<Rigidbody> movedBodies = new();

    /// <summary>Colliders and bodies the last query brought up to date (nothing when nothing moved).</summary>
    internal int LastQuerySynced { get; private set; }

    internal void OnMoved(Collider collider)
    {
        if (!collider.MoveQueued)
        {
            collider.MoveQueued = true;
            movedColliders.Add(collider);
        }
    }

    internal void OnMoved(Rigidbody body)
    {
        if (!body.MoveQueued)
        {
            body.MoveQueued = true;
            movedBodies.Add(body);
        }
    }

    /// <summary>
    /// Brings moved colliders to their transforms for a step. One still gliding after it stays listed for the next
    /// step, which stops it if its transform stands still by then.
    /// </summary>
    private void SyncMovedColliders(float fixedDeltaTime)
    {
        (movedColliders, movedLater) = (movedLater, movedColliders);
        for (var i = 0; i < movedLater.Count; i++)
        {
            var collider = movedLater[i];
            collider.MoveQueued = false;
            if (collider.SyncFromTransform(fixedDeltaTime))
            {
                OnMoved(collider);
            }
        }
        movedLater.Clear();
    }

    /// <summary>Shows queries what moved since the last step or query: colliders take their pose, bodies a query pose.</summary>
    private void SyncMovedForQuery()
    {
        var synced = movedColliders.Count + movedBodies.Count;
        for (var i = 0; i < movedColliders.Count; i++)
        {
            var collider = movedColliders[i];
            collider.MoveQueued = false;
            collider.SyncFromTransform(0f);
        }
        movedColliders.Clear();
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
