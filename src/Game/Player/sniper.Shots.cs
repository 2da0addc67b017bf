using System.Collections;
using HuntingStand.Engine.Routines;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

public sealed partial class sniper
{
    private Routine? shot;

    /// <summary>Fires when the previous shot's animations are over; an empty magazine asks for a reload.</summary>
    public override void fire()
    {
        // Between the fire clip's end and the bolt clip's start no clip plays for a moment: the shot's own
        // routine must be over too, or a held trigger would fire again without cycling the bolt.
        if ((myanimation is null || !myanimation.IsPlaying()) && (shot is null || shot.IsFinished))
        {
            shot = StartRoutine(ShotRoutine());
        }
        if (currentammo <= 0)
        {
            reload();
        }
    }

    /// <summary>Refills from the reserve; cartridges left in the magazine are not returned to it.</summary>
    public static (int Magazine, int Reserve) Refill(int reserve, int magazineSize) => WeaponHandling.Refill(reserve, magazineSize);

    private IEnumerator ShotRoutine()
    {
        var last = currentammo <= 1;
        if (last && currentammo != 1)
        {
            reload();
        }
        StartRoutine(flashthemuzzle());
        weaponfirer?.fire();
        if (last)
        {
            Kick();
            PlayShot();
        }
        else
        {
            PlayShot();
            Kick();
        }
        myanimation?.Play(fireAnim);
        currentammo--;
        yield return Wait.Seconds(ClipLength(fireAnim));
        if (last)
        {
            // The last cartridge leaves the chamber empty: no bolt to cycle.
            yield break;
        }
        myanimation?.Play(ejectshellAnim);
        PlayHandling(readySound);
        StartRoutine(ejectshell(shellejectdelay));
        yield return Wait.Seconds(ClipLength(ejectshellAnim));
    }

    protected override void ReloadBegun()
    {
        PlayHandling(reloadSound);
        myanimation?.Play(reloadAnim);
    }

    // The bolt closes on the fresh magazine before the rifle is ready.
    protected override float ReloadFinishing()
    {
        PlayHandling(readySound);
        myanimation?.Play(ejectshellAnim);
        return ClipLength(ejectshellAnim);
    }

    private IEnumerator ejectshell(float waitTime) => WeaponHandling.EjectShell(shell, shellPos, waitTime);

    private IEnumerator flashthemuzzle() => WeaponHandling.FlashMuzzle(muzzlesmoke, muzzle);

    private void Kick() => WeaponHandling.Kick(Transform, cameracontroller, recoil);

    private void PlayShot() => WeaponHandling.PlayShot(fireAudioSource, fireSound);

}
