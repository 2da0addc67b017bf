using HuntingStand.Engine.Scenes;
using HuntingStand.Scenes.Classic;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Gallery;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Menu;
using HuntingStand.Scenes.Range;
using HuntingStand.Scenes.Startup;

namespace HuntingStand.Scenes;

/// <summary>
/// The build list of the game. Index 0 is the start scene; indexes 1 to 3 must be the hunting scenes of
/// environments 1 to 3, because the level-end panels restart a level by build index; index 4 is the menu scene.
/// </summary>
public static class GameScenes
{
    public static SceneBuildList BuildList() => new SceneBuildList()
        .Add(SceneNames.Startup, StartupScene.Build)
        .Add(SceneNames.HuntingScene(1), HuntingScene.For(1))
        .Add(SceneNames.HuntingScene(2), HuntingScene.For(2))
        .Add(SceneNames.HuntingScene(3), HuntingScene.For(3))
        .Add(SceneNames.MainMenu, MainMenuScene.Build)
        .Add(SceneNames.StartupNew, ForwardingScenes.BuildStartupNew)
        .Add(SceneNames.MainMenuNew, ForwardingScenes.BuildMainMenuNew)
        .Add(SceneNames.MyGameScene, MyGameScene.Build)
        .Add(SceneNames.AnimalSelection, AnimalSelectionScene.Build)
        .Add(SceneNames.LevelSelection, LevelSelectionScene.Build)
        .Add(SceneNames.WeaponSelection, WeaponSelectionScene.Build)
        .Add(SceneNames.Forest, ForestScene.Build)
        .Add(SceneNames.NightLevelSelection, NightLevelSelectionScene.Build)
        .Add(GalleryScene.Name, GalleryScene.Build)
        .Add(StressScene.Name, StressScene.Build);
}
