using System.Collections;
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Routines;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Player;

public abstract partial class Firearm
{
    private bool reloadRefilled;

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
        PlayHandling(reloadSound);
        myanimation?.Play(reloadAnim);
    }

    /// <summary>The start of the reload routine (the rifle plays its reload again here).</summary>
    protected virtual void ReloadBegun()
    {
    }

    /// <summary>After the refill's second half: what follows before the gun is ready (the rifle's bolt), in seconds.</summary>
    protected virtual float ReloadFinishing() => 0f;

    private IEnumerator ReloadRoutine(float length)
    {
        if (inventory is not null)
        {
            inventory.canswitch = false;
        }
        isreloading = true;
        ReloadBegun();
        if (playercontrol is not null)
        {
            playercontrol.canclimb = false;
        }
        canaim = false;
        yield return Wait.Seconds(length / 2f);
        // A reload resumed after its refill point (the gun was put away meanwhile) must not refill twice.
        if (!reloadRefilled)
        {
            (currentammo, ammo) = WeaponHandling.Refill(ammo, clipSize);
            inventory?.UpdateCurrentWeaponAmmo(ammo);
            reloadRefilled = true;
        }
        yield return Wait.Seconds(length / 2f);
        var finishing = ReloadFinishing();
        if (finishing > 0f)
        {
            yield return Wait.Seconds(finishing);
        }
        if (playercontrol is not null)
        {
            playercontrol.canclimb = true;
        }
        isreloading = false;
        reloadRefilled = false;
        canaim = true;
        if (inventory is not null)
        {
            inventory.canswitch = true;
        }
    }

    private void ShowScope()
    {
        if (scope is null)
        {
            return;
        }
        var main = maincamera;
        // The sight picture belongs to the hunt: it goes when a panel replaces the HUD.
        var hudShown = inventory?.hudMenuController is not { } hud || hud.GameObject.ActiveInHierarchy;
        scope.Visible = hudShown && IsAimedView && main is not null && main.FieldOfView < (aimFOV + normalFOV) / 2f;
        // Looking through the scope, the gun itself is out of sight; under a panel (pause, time up, level end) it
        // would only be a dark shape behind the card.
        if (weaponcamera is not null)
        {
            weaponcamera.Enabled = hudShown && !scope.Visible;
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
            if (GameMaster.isZooming && MayAim)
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
            // An empty magazine asks for the reload every frame until a clip lets it start; a reserve that came
            // back (picked up after running dry) may reload again.
            canreload = true;
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        if (DryClickWanted && myAudioSource is not null && !myAudioSource.IsPlaying && emptySound is not null)
        {
            myAudioSource.PlayOneShot(emptySound);
        }
    }
}
