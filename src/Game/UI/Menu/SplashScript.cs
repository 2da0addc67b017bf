using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The splash screen of the start scene: loads the saved game and fills its bar while the ad facade starts up;
/// the facade, not the splash, moves on to the menus.
/// </summary>
public sealed class SplashScript : Behaviour
{
    public UiImage? slider;
    public UiText? ProgressText;

    protected override void OnStart()
    {
        DataCentre.Load();
        AdManager.Instance?.ShowBanner();
        AdManager.Instance?.ShowAdmobBannerRectangle();
        Log.Info("Application Path= " + Application.DataPath);
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnUpdate() => FillBar.Step(slider, ProgressText);
}
