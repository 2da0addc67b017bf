using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Actors;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Between legs of its loop an animal often stops to graze, lifting its head now and then to look around, so the
/// group drifts apart and a patient hunter gets a standing shot. Only the walk is paused; alarm and flight win.
/// </summary>
public sealed class GrazeStops : Behaviour
{
    /// <summary>Chance of stopping at each waypoint reached.</summary>
    public float stopChance = 0.75f;

    public float minSeconds = 3f;
    public float maxSeconds = 8f;

    private BirdAIScript? walker;
    private int lastWaypoint = -1;
    private float stopLeft;
    private float lookAt;

    /// <summary>True while the animal stands grazing or looking up.</summary>
    public bool Stopped => stopLeft > 0f;

    protected override void OnStart()
    {
        walker = GetComponent<BirdAIScript>();
        lastWaypoint = walker?.waypointIndex ?? -1;
        if (walker is not null)
        {
            walker.WaypointWatcher = this;
        }
    }

    protected override void OnUpdate()
    {
        if (walker is null)
        {
            SleepUpdates();
            return;
        }
        if (Stopped)
        {
            Graze(walker);
            return;
        }
        if (walker.waypointIndex == lastWaypoint)
        {
            // Walking a leg: nothing to decide until the walker reaches its waypoint, and it wakes this then.
            SleepUpdates();
            return;
        }
        if (walker.Anim != BirdAIScript.AnimState.walk)
        {
            return;
        }
        // The walker moved on to its next waypoint: it has just arrived at the last one.
        lastWaypoint = walker.waypointIndex;
        if (GameRandom.Value < stopChance)
        {
            stopLeft = GameRandom.Range(minSeconds, maxSeconds);
            lookAt = stopLeft * GameRandom.Range(0.3f, 0.6f);
            walker.AnimationIdle = AnimalClips.Graze;
            walker.Anim = BirdAIScript.AnimState.Idle;
        }
    }

    private void Graze(BirdAIScript animal)
    {
        if (animal.Anim != BirdAIScript.AnimState.Idle)
        {
            // Something else took over (a wound, an alarm): the stop is over.
            stopLeft = 0f;
            return;
        }
        var before = stopLeft;
        stopLeft -= Time.DeltaTime;
        // Half-way through the head comes up for a look around, then goes down again.
        if (before > lookAt && stopLeft <= lookAt)
        {
            animal.AnimationIdle = AnimalClips.Idle;
        }
        else if (before > lookAt - 1.5f && stopLeft <= lookAt - 1.5f)
        {
            animal.AnimationIdle = AnimalClips.Graze;
        }
        if (stopLeft <= 0f)
        {
            animal.AnimationIdle = AnimalClips.Graze;
            animal.Anim = BirdAIScript.AnimState.walk;
        }
    }

    protected override void OnDisable()
    {
        if (Stopped && walker is not null && walker.Anim == BirdAIScript.AnimState.Idle && walker.AnimationIdle != AnimalClips.GetHit)
        {
            walker.Anim = BirdAIScript.AnimState.walk;
        }
        stopLeft = 0f;
    }
}
