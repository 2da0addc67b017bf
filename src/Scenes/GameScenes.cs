using HuntingStand.Engine.Scenes;
using HuntingStand.Scenes.Gallery;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Menu;
using HuntingStand.Scenes.Startup;

namespace HuntingStand.Scenes;

/// <summary>
/// The build list of the game. Index 0 is the start scene; indexes 1 to 3 must be the hunting scenes of
/// environments 1 to 3, because the level-end panels restart a level by build index; index 4 is the menu scene.
/// </summary>
public static class GameScenes
{
    public const string StartScene = "Startup";
    public const string MainMenu = "MainMenu";
    public const string StartupNew = "StartupNew";
    public const string MainMenuNew = "MainMenuNew";
    public const string MyGameScene = "MyGameScene";

    public static readonly string[] HuntingScenes = ["ForestEnv01", "ForestEnv02", "ForestEnv03"];

    public static SceneBuildList BuildList() => new SceneBuildList()
        .Add(StartScene, StartupScene.Build)
        .Add(HuntingScenes[0], HuntingScene.For(1))
        .Add(HuntingScenes[1], HuntingScene.For(2))
        .Add(HuntingScenes[2], HuntingScene.For(3))
        .Add(MainMenu, MainMenuScene.Build)
        .Add(StartupNew, ForwardingScenes.BuildStartupNew)
        .Add(MainMenuNew, ForwardingScenes.BuildMainMenuNew)
        .Add(MyGameScene, Menu.MyGameScene.Build)
        .Add(GalleryScene.Name, GalleryScene.Build);
}
