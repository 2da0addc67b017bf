using HuntingStand.Engine;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Placeholder;

namespace HuntingStand.Scenes;

/// <summary>
/// The build list of the game. Index 0 is the start scene; indexes 1 to 3 must be the hunting scenes of
/// environments 1 to 3, because the level-end panels restart a level by build index.
/// </summary>
public static class GameScenes
{
    public const string StartScene = "Startup";
    public const string MainMenu = "MainMenu";

    public static readonly string[] HuntingScenes = ["ForestEnv01", "ForestEnv02", "ForestEnv03"];

    public static SceneBuildList BuildList() => new SceneBuildList()
        .Add(StartScene, PlaceholderScene.Build)
        .Add(HuntingScenes[0], HuntingScene.For(1))
        .Add(HuntingScenes[1], HuntingScene.For(2))
        .Add(HuntingScenes[2], HuntingScene.For(3))
        .Add(MainMenu, PlaceholderScene.Build);
}
