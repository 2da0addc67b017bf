using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// The physics of one runtime: a deterministic Jitter world stepped at the runtime's fixed rate in scaled
/// time (so it stands still at time scale 0). Colliders and bodies join it lazily: they are built or rebuilt
/// from their components at the next step or query, so a builder may set sizes and poses after adding them.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    private readonly List<Collider> pending = new();
    private readonly RegistrationSet<Collider> colliders = new();
    private readonly RegistrationSet<Rigidbody> bodies = new();
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new();
    private readonly MoverPairFilter moverPairs = new();
    private static PhysicsWorld? lastWorld;

    static PhysicsWorld() => GameRuntime.RegisterProcessReset(static () => lastWorld = null);

    private PhysicsWorld(GameRuntime runtime)
    {
        Runtime = runtime;
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
        };
        World.BroadPhaseFilter = new TriggerPairFilter(this);
        World.DynamicTree.Filter = moverPairs.Filter;
        // The library's default triangle-edge filter drops real contacts when a box's edges lie over the terrain's
        // triangle edges (a unit crate on a one-metre grid sank in and froze); plain contacts are right there.
        World.NarrowPhaseFilter = null;
        InitQueries();
    }

    /// <summary>Seconds of simulated time that have passed in this world.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <summary>Physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies in the library's world (every collider without a rigid body and every rigid body has one).</summary>
    public int BodyCount => World.RigidBodies.Count;

    internal GameRuntime Runtime { get; }

    internal World World { get; }

    /// <summary>The world of a runtime, made on first use and registered as a fixed-step system.</summary>
    public static PhysicsWorld Of(GameRuntime runtime)
    {
        // Queries run many times a frame: remember the last answer instead of searching the runtime's systems.
        var last = lastWorld;
        if (last is not null && last.Runtime == runtime)
        {
            return last;
        }
        var world = runtime.GetSystem<PhysicsWorld>();
        if (world is null)
        {
            world = new PhysicsWorld(runtime);
            runtime.AddFixedStepSystem(world);
        }
        lastWorld = world;
        return world;
    }

    /// <summary>The world of the current runtime.</summary>
    public static PhysicsWorld Current => Of(GameRuntime.Current);

    /// <summary>One fixed step: bodies follow their transforms, the world steps, transforms follow bodies, hooks run.</summary>
    public void Step(float fixedDeltaTime)
    {
        Flush();
        SyncMovedColliders(fixedDeltaTime);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(fixedDeltaTime);
        }
        World.Step(fixedDeltaTime, multiThread: false);
        SimulatedSeconds += fixedDeltaTime;
        StepCount++;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
        }
        ForgetMovedBodies();
        DispatchContacts();
        UpdateTriggers();
    }

    /// <summary>Builds whatever joined or changed since the last step, so queries see the scene as it is now.</summary>
    internal void Flush()
    {
        if (pending.Count == 0)
        {
            return;
        }
        // Index loop: building a collider may queue its siblings (a rigid body gathering its colliders).
        for (var i = 0; i < pending.Count; i++)
        {
            var collider = pending[i];
            collider.QueuedForBuild = false;
            collider.Build(this);
        }
        pending.Clear();
    }

    // Queries see the scene as the frame left it: what joined is built, and what moved by its transform since
    // the last step (or the last query) takes its new pose.
    private void PrepareQuery()
    {
        Flush();
        SyncMovedForQuery();
    }

    internal void Queue(Collider collider)
    {
        if (!collider.QueuedForBuild)
        {
            collider.QueuedForBuild = true;
            pending.Add(collider);
        }
    }

    internal void Unqueue(Collider collider)
    {
        if (collider.QueuedForBuild)
        {
            collider.QueuedForBuild = false;
            pending.Remove(collider);
        }
    }

    internal void Register(Collider collider, RigidBody body, IReadOnlyList<RigidBodyShape> shapes)
    {
        colliders.Add(collider);
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
        foreach (var shape in shapes)
        {
            shapeOwners[shape] = collider;
        }
        if (collider.AttachedRigidbody is null)
        {
            moverPairs.SetOwnBody(shapes, own: true);
        }
        else
        {
            moverPairs.SetRigid(shapes, rigid: true);
        }
        WatchContacts(body);
    }

    internal void Unregister(Collider collider, IReadOnlyList<RigidBodyShape> shapes)
    {
        colliders.Remove(collider);
        triggers.Remove(collider);
        foreach (var shape in shapes)
        {
            shapeOwners.Remove(shape);
        }
        if (collider.AttachedRigidbody is null)
        {
            moverPairs.SetOwnBody(shapes, own: false);
        }
        else
        {
            moverPairs.SetRigid(shapes, rigid: false);
        }
        ForgetTriggerPairs(collider);
    }

    internal void Register(Rigidbody body)
    {
        if (bodies.Add(body))
        {
            WatchContacts(body.Body!);
        }
    }

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    /// <summary>A new library body at a pose, pointing back to our component through its tag.</summary>
    internal RigidBody CreateBody(object owner, Vector3 position, Quaternion rotation)
    {
        var body = World.CreateRigidBody();
        body.Tag = owner;
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        return body;
    }

    internal Collider? OwnerOf(RigidBodyShape shape) => shapeOwners.GetValueOrDefault(shape);

    internal Collider? OwnerOf(IDynamicTreeProxy? proxy) => proxy is RigidBodyShape shape ? OwnerOf(shape) : null;
}
