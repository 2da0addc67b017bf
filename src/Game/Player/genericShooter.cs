using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The player's other firearms (SMG, assault rifles, marksman rifle, pistol, shotgun). They handle like the sniper
/// rifle but have no bolt: a held trigger fires once per fire clip (played at <see cref="Firearm.fireAnimSpeed"/>),
/// each shot throws its cartridge at once, and a reload ends without a bolt cycle. Several pellets per shot make a
/// shotgun. The reload comes from the "Reload" control.
/// </summary>
public sealed partial class genericShooter : Firearm
{
    /// <summary>The "Reload" control; the HUD's on-screen reload button works too, so a mouse click reloads as R does.</summary>
    protected override bool ReloadAsked => TouchControls.GetButton(ControlNames.Reload) || GameMaster.isReloading;

    // Zoom takes the aim pose even during a reload.
    protected override bool MayAim => true;

    // With the sights up and nothing left, the gun clicks dry whenever its handling sound is quiet.
    protected override bool DryClickWanted => GameMaster.isZooming;

    protected override void Readied() => inventory?.showAIM(true);
}
