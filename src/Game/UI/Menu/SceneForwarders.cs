using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Goes on to "StartupNew" as soon as its scene starts.</summary>
public sealed class SplashScriptNew : Behaviour
{
    protected override void OnStart() => SceneLoader.Load(SceneNames.StartupNew);
}

/// <summary>Goes on to "MainMenuNew" as soon as its scene starts.</summary>
public sealed class StartupToMainMenuNew : Behaviour
{
    protected override void OnStart() => SceneLoader.Load(SceneNames.MainMenuNew);
}

/// <summary>Goes on to the menu scene "MainMenu" as soon as its scene starts, keeping the screen awake.</summary>
public sealed class LoadingMainMEnu : Behaviour
{
    protected override void OnStart()
    {
        SceneLoader.Load(SceneNames.MainMenu);
        Application.SleepTimeout = Application.NeverSleep;
    }
}
