using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The lock markers of an animal item of the current environment, following its unlocks every frame.</summary>
public sealed class BirdLocking : Behaviour
{
    public int buttonID;
    public GameObject? TaptoPlay;
    public GameObject? Locked;
    public GameObject? Info;

    protected override void OnUpdate() => LockChecking();

    public void LockChecking()
    {
        var animals = DataCentre.EnvID switch
        {
            1 => DataCentre.UnlockBirdEnvironment1,
            2 => DataCentre.UnlockBirdEnvironment2,
            3 => DataCentre.UnlockBirdEnvironment3,
            _ => null,
        };
        if (animals is not null)
        {
            LockMarkers.Show(animals[buttonID], TaptoPlay, Locked, Info);
        }
    }
}
