using System.Collections;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Routines;
using HuntingStand.Game.State;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

public sealed partial class genericShooter
{
    /// <summary>Fires at once unless a clip is still playing; the last cartridge asks for a reload.</summary>
    public void fire()
    {
        // An empty magazine never fires: the reload is on its way.
        if ((myanimation is not null && myanimation.IsPlaying()) || currentammo <= 0)
        {
            return;
        }
        WeaponHandling.Kick(Transform, cameracontroller, recoil);
        StartRoutine(WeaponHandling.FlashMuzzle(muzzlesmoke, muzzle));
        if (weaponfirer is not null)
        {
            weaponfirer.projectilecount = projectilecount;
            weaponfirer.fire();
        }
        WeaponHandling.PlayShot(fireAudioSource, fireSound);
        PlayFireClip();
        currentammo--;
        StartRoutine(WeaponHandling.EjectShell(shell, shellPos, shellejectdelay));
        if (currentammo <= 0)
        {
            reload();
        }
    }

    /// <summary>Starts a reload unless a clip plays, reloading is not possible now, or one is under way.</summary>
    public void reload()
    {
        if ((myanimation is not null && myanimation.IsPlaying()) || !canreload || isreloading)
        {
            return;
        }
        var length = ClipLength(reloadAnim);
        StartRoutine(ReloadRoutine(length));
        StartRoutine(WeaponHandling.HideMagazine(clipShell, length / 2f));
        WeaponHandling.PlayHandling(myAudioSource, reloadSound);
        myanimation?.Play(reloadAnim);
    }

    // The fire clip sets the rate of fire: a held trigger fires again once it has played.
    private void PlayFireClip()
    {
        if (myanimation?[fireAnim] is { } clip)
        {
            clip.Speed = fireAnimSpeed;
            myanimation.Play(fireAnim);
        }
    }

    private IEnumerator ReloadRoutine(float length)
    {
        if (playercontrol is not null)
        {
            playercontrol.canclimb = false;
        }
        if (inventory is not null)
        {
            inventory.canswitch = false;
        }
        isreloading = true;
        canaim = false;
        yield return Wait.Seconds(length / 2f);
        (currentammo, ammo) = WeaponHandling.Refill(ammo, clipSize);
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        yield return Wait.Seconds(length / 2f);
        isreloading = false;
        canaim = true;
        if (inventory is not null)
        {
            inventory.canswitch = true;
        }
        if (playercontrol is not null)
        {
            playercontrol.canclimb = true;
        }
    }

    private void TakePose(float step)
    {
        var t = Transform;
        if (playercontrol is not null && playercontrol.running)
        {
            canfire = false;
            t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, runposition, step);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            // Unlike the rifle, the aim pose is taken even during a reload.
            if (GameMaster.isZooming)
            {
                inaccuracy = spreadAim;
                t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, aimposition, step);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
                recoil = 0.01f;
            }
            else
            {
                inaccuracy = spreadNormal;
                t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, normalposition, step);
                nextField = normalFOV;
                weaponnextfield = weaponnormalFOV;
                recoil = 0.1f;
            }
        }
        t.LocalRotation = MathEx.Slerp(t.LocalRotation, MathEx.FromEulerDegrees(wantedrotation), 3f * step);
    }

    private void CheckEmptyMagazine()
    {
        if (currentammo > 0)
        {
            canreload = true;
            return;
        }
        if (ammo > 0)
        {
            // As with the rifle, an empty magazine asks for the reload every frame until a clip lets it start.
            canreload = true;
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        // With the sights up and nothing left, the gun clicks dry whenever its handling sound is quiet.
        if (GameMaster.isZooming && myAudioSource is not null && !myAudioSource.IsPlaying && emptySound is not null)
        {
            myAudioSource.PlayOneShot(emptySound);
        }
    }

    private void ShowScope()
    {
        if (scope is null)
        {
            return;
        }
        var hudShown = inventory?.hudMenuController is not { } hud || hud.GameObject.ActiveInHierarchy;
        scope.Visible = hudShown && IsAimedView && maincamera is not null && maincamera.FieldOfView < (aimFOV + normalFOV) / 2f;
        if (weaponcamera is not null)
        {
            weaponcamera.Enabled = !scope.Visible;
        }
    }

    private float ClipLength(string clip) => myanimation?[clip]?.Length ?? 0f;
}
