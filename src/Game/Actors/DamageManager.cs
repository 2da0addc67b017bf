using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Actors;

/// <summary>
/// Health of a hunted animal (or a soldier). Hits only lower the hit points; the next frame that finds them used up
/// counts the kill, saves it at once, leaves the dead form and an effect, blasts what lies near and removes the
/// animal, so several hits in one frame still count one kill.
/// </summary>
public sealed class DamageManager : Behaviour, IHitPoints
{
    /// <summary>Set before the animal starts; afterwards lowered through <see cref="Damage"/>, which wakes the check.</summary>
    public float hitpoints = 100f;
    public float animalhp;
    public Template? spawnobject;
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;
    public float currenthealth;

    float IHitPoints.HitPoints => hitpoints;

    protected override void OnStart()
    {
        animalhp = hitpoints;
        currenthealth = 1f;
    }

    public void Damage(float damage)
    {
        hitpoints -= damage;
        WakeUpdates();
        currenthealth = hitpoints / animalhp;
        if (GetComponent<SoldierAI>() is { } soldier)
        {
            soldier.StateOfSoldier = Patroller.Hit;
        }
        GetComponent<IHitReaction>()?.OnHit();
    }

    protected override void OnUpdate()
    {
        if (hitpoints > 0f)
        {
            // Only a hit can use them up: the update sleeps until the next one.
            SleepUpdates();
            return;
        }
        DataCentre.BirdHunted += 1;
        DataCentre.Save();
        Death.LeaveRemains(this, spawnobject, explosion, radius, power);
    }
}

/// <summary>A character that changes its behaviour when hit (a soldier stops patrolling).</summary>
public interface IHitReaction
{
    void OnHit();
}
