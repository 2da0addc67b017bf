/*
 * Carries trigger overlaps and body contacts found by PhysicsWorld to the behaviours of one
 * object. The world calls in once for each side of a pair, and asks HasListeners before it builds
 * a Collision for Contact. No state is kept here: pairing enters with exits is the world's work.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// A new pair gets Enter and then Stay in the same step; a pair that ended gets Exit alone.
/// </summary>
internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Calls the physics hooks of an object's live behaviours; a hook that throws is logged and the rest still run.</summary>
internal static class PhysicsHooks
{
    public static void Trigger(GameObject target, Collider other, TriggerPhase phase)
    {
        // This drops Exit too, so an object deactivated after its Enter may never hear the
        // matching Exit.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tested on each pass, so a behaviour disabled by an earlier hook in this loop is
            // skipped.
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        behaviour.CallTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        behaviour.CallTriggerStay(other);
                        break;
                    default:
                        behaviour.CallTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // The phase name completes the hook name, Enter giving OnTriggerEnter, so renaming
                // a TriggerPhase member changes the log.
                Log.Error($"{behaviour.GetType().Name}.OnTrigger{phase} on '{target.Name}' failed: {e}");
            }
        }
    }

    /// <summary>True when the object is live and has a live behaviour that could take a hook.</summary>
    public static bool HasListeners(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Only liveness is tested, not whether the behaviour handles collisions.
            if (components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Contacts have no stay phase: a body touching three triangles of one terrain gives one call
    /// with began true, then one with false when the last contact ends.
    /// </summary>
    public static void Contact(GameObject target, Collision collision, bool began)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                continue;
            }
            try
            {
                if (began)
                {
                    behaviour.CallCollisionEnter(collision);
                }
                else
                {
                    behaviour.CallCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                Log.Error($"{behaviour.GetType().Name}.OnCollision{(began ? "Enter" : "Exit")} on '{target.Name}' failed: {e}");
            }
        }
    }
}
