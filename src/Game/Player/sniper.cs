using HuntingStand.Game.State;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The scoped sniper rifle on the weapon model in front of the view. It reads the HUD's fire, zoom and reload
/// flags, moves the model between its normal, aim and run poses, zooms both cameras, fires through the shared ray
/// firer, cycles the bolt after each shot and reloads from its reserve.
/// </summary>
public sealed partial class sniper : Firearm
{
    /// <summary>Not used by the rifle's logic.</summary>
    public int ammoToReload = 20;

    /// <summary>Not used by the rifle's logic.</summary>
    public float smoothdamping = 2f;

    public string ejectshellAnim = "ejectshell";

    protected override bool ReloadAsked => GameMaster.isReloading;

    // The rifle keeps its aim pose off while it reloads.
    protected override bool MayAim => canaim;

    protected override bool DryClickWanted => GameMaster.isFiring;
}
