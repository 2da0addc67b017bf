using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace HuntingStand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Lists keep the order of hooks the same from run to run; the sets only answer "was it there".
    private List<(Collider Trigger, Collider Other)> overlaps = new();
    private List<(Collider Trigger, Collider Other)> previousOverlaps = new();
    private readonly HashSet<(Collider, Collider)> overlapSet = new();
    private readonly HashSet<(Collider, Collider)> previousSet = new();
    // Kept as they join and leave: finding them among every collider each step cost a crowded level dearly.
    private readonly RegistrationSet<Collider> triggers = new();
    private readonly List<(Collider Trigger, Collider Other)> dispatching = new();

    /// <summary>
    /// Finds what overlaps each trigger now, then tells both sides: enter for new pairs, stay for every current
    /// pair, exit for pairs that are gone. A pair needs a moving side (a rigid body or a character): scenery inside
    /// a trigger zone is not news.
    /// </summary>
    private void UpdateTriggers()
    {
        (overlaps, previousOverlaps) = (previousOverlaps, overlaps);
        overlaps.Clear();
        previousSet.Clear();
        // The previous list holds exactly the pairs of the set (an enumerated set would allocate).
        foreach (var pair in previousOverlaps)
        {
            previousSet.Add(pair);
        }
        overlapSet.Clear();
        for (var i = 0; i < triggers.Count; i++)
        {
            FindOverlaps(triggers[i]);
        }
        // A hook may take a collider out of the world, which edits the live list: walk a copy.
        dispatching.Clear();
        dispatching.AddRange(overlaps);
        foreach (var (trigger, other) in dispatching)
        {
            if (!overlapSet.Contains((trigger, other)))
            {
                continue;
            }
            if (!previousSet.Contains((trigger, other)))
            {
                DeliverTrigger(trigger, other, TriggerPhase.Enter);
            }
            DeliverTrigger(trigger, other, TriggerPhase.Stay);
        }
        foreach (var (trigger, other) in previousOverlaps)
        {
            if (!overlapSet.Contains((trigger, other)))
            {
                DeliverTrigger(trigger, other, TriggerPhase.Exit);
            }
        }
    }

    private void FindOverlaps(Collider trigger)
    {
        if (trigger.Body is not { } triggerBody)
        {
            return;
        }
        var shapes = trigger.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var triggerShape = shapes[s];
            var box = triggerShape.WorldBoundingBox;
            candidates.Clear();
            World.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } other || other == trigger || other.IsTrigger)
                {
                    continue;
                }
                if (shape.RigidBody == triggerBody || (!trigger.IsMover && !other.IsMover) || overlapSet.Contains((trigger, other)))
                {
                    continue;
                }
                if (Overlaps(triggerShape, shape))
                {
                    overlapSet.Add((trigger, other));
                    overlaps.Add((trigger, other));
                }
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>A collider leaving the world ends its pairs; the side still in the world hears the exit.</summary>
    private void ForgetTriggerPairs(Collider collider)
    {
        for (var i = overlaps.Count - 1; i >= 0; i--)
        {
            var (trigger, other) = overlaps[i];
            if (trigger != collider && other != collider)
            {
                continue;
            }
            overlaps.RemoveAt(i);
            overlapSet.Remove((trigger, other));
            var survivor = trigger == collider ? other : trigger;
            var left = trigger == collider ? trigger : other;
            if (survivor.GameObject.ActiveInHierarchy && !survivor.IsDestroyed)
            {
                PhysicsHooks.Trigger(survivor.GameObject, left, TriggerPhase.Exit);
            }
        }
    }

    private static void DeliverTrigger(Collider trigger, Collider other, TriggerPhase phase)
    {
        PhysicsHooks.Trigger(trigger.GameObject, other, phase);
        PhysicsHooks.Trigger(other.GameObject, trigger, phase);
    }

    /// <summary>Builds the collision report only for an object that has behaviours to hear it.</summary>
    private static void Deliver(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, bool began)
    {
        if (PhysicsHooks.HasListeners(self.GameObject))
        {
            PhysicsHooks.Contact(self.GameObject, new Collision(other, point, normal, relativeVelocity), began);
        }
    }
}
