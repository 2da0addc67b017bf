using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The lock markers of an environment item, following the environment unlocks every frame.</summary>
public sealed class EnvironmentLocking : Behaviour
{
    public int buttonID;
    public GameObject? TaptoPlay;
    public GameObject? Locked;
    public GameObject? Info;

    protected override void OnUpdate() => LockChecking();

    public void LockChecking() => LockMarkers.Show(DataCentre.UnlockEnvironment[buttonID], TaptoPlay, Locked, Info);
}
