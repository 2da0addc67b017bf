using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Actors;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// A wounded animal flinches and staggers where it stands for a moment, then flees for its run point (or freezes
/// in alarm first, and then runs) as a two-shot animal's <see cref="BirdAIScript.Death"/> decides.
/// </summary>
public sealed class FleeWhenHit : Behaviour, IHitReaction
{
    /// <summary>Seconds the animal stands staggered, playing its flinch, before it bolts.</summary>
    public const float StaggerSeconds = 0.45f;

    private BirdAIScript? walker;
    private DamageManager? health;
    private GrazeStops? stops;
    private float staggerLeft;
    private string restingClip = AnimalClips.Graze;

    /// <summary>True from the first wound on: the animal no longer walks its loop.</summary>
    public bool Wounded { get; private set; }

    protected override void OnCreate()
    {
        walker = GetComponent<BirdAIScript>();
        health = GetComponent<DamageManager>();
        stops = GetComponent<GrazeStops>();
    }

    public void OnHit()
    {
        if (walker is null || health is null || health.hitpoints <= 0f || Wounded)
        {
            return;
        }
        Wounded = true;
        GetComponent<AnimalCalls>()?.Cry();
        if (stops is not null)
        {
            stops.Enabled = false;
        }
        restingClip = walker.AnimationIdle;
        walker.AnimationIdle = AnimalClips.GetHit;
        walker.Anim = BirdAIScript.AnimState.Idle;
        staggerLeft = StaggerSeconds;
        WakeUpdates();
    }

    protected override void OnUpdate()
    {
        if (staggerLeft <= 0f || walker is null)
        {
            // Nothing to do until the next wound.
            SleepUpdates();
            return;
        }
        staggerLeft -= Time.DeltaTime;
        if (staggerLeft > 0f)
        {
            return;
        }
        walker.AnimationIdle = restingClip;
        walker.deadState = BirdAIScript.DeadState.TwoShot;
        walker.Death();
    }
}
