#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

public sealed partial class genericShooter
{
    /// <summary>Fires at once unless a clip is still playing; the last cartridge asks for a reload.</summary>
    public override void fire()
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

    // The fire clip sets the rate of fire: a held trigger fires again once it has played.
    private void PlayFireClip()
    {
        if (myanimation?[fireAnim] is { } clip)
        {
            clip.Speed = fireAnimSpeed;
            myanimation.Play(fireAnim);
        }
    }
}
