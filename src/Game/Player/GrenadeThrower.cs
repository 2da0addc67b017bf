using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Player;

/// <summary>
/// Throws one of the player's grenades from the view, a little upward: pressing the "Grenade" control or the HUD's
/// grenade button takes aim (the arc shows where it will land), letting go throws. Each throw takes one from
/// <see cref="GrenadeStock"/>; an empty stock throws nothing.
/// </summary>
public sealed class GrenadeThrower : Behaviour
{
    public Template? grenade;
    public Transform? view;
    /// <summary>Metres per second: from a stand, a throw at what the player looks at lands about 35 m out.</summary>
    public float throwSpeed = 22f;

    /// <summary>Degrees the throw leaves above where the player looks.</summary>
    public float loft = 20f;

    /// <summary>Seconds between throws: the hand has to reach for the next one.</summary>
    public float cooldown = 1f;

    public AudioClip? throwSound;

    private float ready;

    /// <summary>True between taking aim and letting go, while there is a grenade to throw.</summary>
    public bool Aiming { get; private set; }

    /// <summary>Takes aim (the arc shows) if a grenade is left.</summary>
    public void BeginAim() => Aiming = GrenadeStock.Count > 0 && Time.TimeScale > 0f;

    /// <summary>Lets go: throws if aiming.</summary>
    public void Release()
    {
        if (Aiming)
        {
            Aiming = false;
            Throw();
        }
    }

    /// <summary>Where a throw leaves from and its velocity, for the throw and for drawing its arc.</summary>
    public (Vector3 From, Vector3 Velocity) Launch()
    {
        var from = view ?? Transform;
        var forward = from.Forward;
        var right = from.Right;
        var up = Vector3.Normalize(Vector3.Cross(forward, right));
        var direction = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(right, -loft * MathEx.Deg2Rad));
        var start = from.Position + forward * 0.5f + right * 0.25f - up * 0.15f;
        return (start, Vector3.Normalize(direction) * throwSpeed);
    }

    /// <summary>Throws a grenade if the hand is free and one is left; false otherwise.</summary>
    public bool Throw()
    {
        if (grenade is null || Time.TimeSinceStart < ready || Time.TimeScale <= 0f || !GrenadeStock.TryTake())
        {
            return false;
        }
        ready = Time.TimeSinceStart + cooldown;
        var (start, velocity) = Launch();
        var thrown = grenade.Create(start, Quaternion.Identity);
        if (thrown.GetComponent<Grenade>() is { } flying)
        {
            flying.velocity = velocity;
        }
        if (throwSound is not null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(throwSound);
        }
        Log.Info("grenade thrown, " + GrenadeStock.Count + " left");
        return true;
    }
}
