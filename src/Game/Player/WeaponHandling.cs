using System.Collections;
using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Routines;

namespace HuntingStand.Game.Player;

/// <summary>The handling every firearm shares: sounds, kick, camera zoom, muzzle flash, spent cartridges and the magazine dip.</summary>
internal static class WeaponHandling
{
    /// <summary>Plays a handling sound (ready, reload, bolt) once at full volume on the weapon's own source.</summary>
    public static void PlayHandling(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
        {
            return;
        }
        source.Clip = clip;
        source.Loop = false;
        source.Volume = 1f;
        source.Play();
    }

    /// <summary>The shot, its pitch varied a little so a quick series does not sound mechanical.</summary>
    public static void PlayShot(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
        {
            return;
        }
        source.Pitch = 0.9f + 0.1f * GameRandom.Value;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Pushes the model back a little and kicks the view up by <paramref name="recoil"/>.</summary>
    public static void Kick(Transform model, camerarotate? view, float recoil)
    {
        var p = model.LocalPosition;
        model.LocalPosition = p with { Z = p.Z + GameRandom.Range(-0.05f, -0.01f) };
        view?.dorecoil(recoil);
    }

    /// <summary>
    /// Sets both cameras to their target fields of view at once: a zoom that creeps in leaves the player aiming
    /// through a moving picture.
    /// </summary>
    public static void SetFieldsOfView(Camera? main, float mainTarget, Camera? weapon, float weaponTarget)
    {
        if (main is not null)
        {
            main.FieldOfView = mainTarget;
        }
        if (weapon is not null)
        {
            weapon.FieldOfView = weaponTarget;
        }
    }

    /// <summary>Takes the sight picture down and brings the gun's own camera back.</summary>
    public static void CloseSight(ScopeOverlay? scope, Camera? weaponCamera)
    {
        if (scope is not null)
        {
            scope.Visible = false;
        }
        if (weaponCamera is not null)
        {
            weaponCamera.Enabled = true;
        }
    }

    /// <summary>A puff of smoke and the flash, turned at random, for a twentieth of a second.</summary>
    public static IEnumerator FlashMuzzle(ParticleEmitter? smoke, Transform? muzzle)
    {
        smoke?.Emit(1);
        if (muzzle is null)
        {
            yield break;
        }
        muzzle.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(0f, 360f));
        muzzle.GameObject.SetActive(true);
        yield return Wait.Seconds(0.05f);
        muzzle.GameObject.SetActive(false);
    }

    /// <summary>After <paramref name="waitTime"/>, throws a spent cartridge out of the ejection port.</summary>
    public static IEnumerator EjectShell(Template? shell, Transform? port, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (shell is null || port is null)
        {
            yield break;
        }
        var copy = shell.Create(port.Position, port.Rotation);
        var body = copy.GetComponent<Rigidbody>();
        body?.AddRelativeForce(new Vector3(30f, 80f, 0f));
        body?.AddRelativeTorque(new Vector3(500f, 20f, 800f));
    }

    /// <summary>The visible magazine is out for <paramref name="waitTime"/> during a reload.</summary>
    public static IEnumerator HideMagazine(Transform? magazine, float waitTime)
    {
        magazine?.GameObject.SetActive(false);
        yield return Wait.Seconds(waitTime);
        magazine?.GameObject.SetActive(true);
    }

    /// <summary>The ray firer takes the active weapon's ballistics.</summary>
    public static void Configure(raycastfire? firer, float inaccuracy, float range, float force, float damage, int pellets)
    {
        if (firer is null)
        {
            return;
        }
        firer.inaccuracy = inaccuracy;
        firer.range = range;
        firer.force = force;
        firer.damage = damage;
        firer.projectilecount = pellets;
    }

    /// <summary>Refills from the reserve; cartridges left in the magazine are not returned to it.</summary>
    public static (int Magazine, int Reserve) Refill(int reserve, int magazineSize) =>
        (Math.Min(reserve, magazineSize), reserve >= magazineSize ? reserve - magazineSize : 0);
}
