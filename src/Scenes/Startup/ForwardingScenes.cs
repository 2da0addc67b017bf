using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// The start-up's hand-over scenes, "StartupNew" and then "MainMenuNew": each keeps the splash on screen with its bar
/// full and a line saying what comes next, so from the splash to the main menu the player sees one screen, and
/// each passes on to the next scene as soon as it starts.
/// </summary>
public static class ForwardingScenes
{
    public const string StartupNewCaption = "Ready";

    public const string MainMenuNewCaption = "Opening the main menu";

    public static void BuildStartupNew(Scene scene) => Build<StartupToMainMenuNew>(scene, StartupNewCaption);

    public static void BuildMainMenuNew(Scene scene) => Build<LoadingMainMEnu>(scene, MainMenuNewCaption);

    private static void Build<TForwarder>(Scene scene, string caption) where TForwarder : Behaviour, new()
    {
        var splash = StartupScene.Splash(scene, caption);
        splash.Bar.FillAmount = 1f;
        splash.Percent.Text = "100%";
        splash.Canvas.AddComponent<TForwarder>();
    }
}
