using HuntingStand.Engine;
using HuntingStand.Scenes.Placeholder;

namespace HuntingStand.Scenes;

/// <summary>The build list of the game: index 0 is the start scene.</summary>
public static class GameScenes
{
    public const string StartScene = "Startup";

    public static SceneBuildList BuildList() => new SceneBuildList()
        .Add(StartScene, PlaceholderScene.Build);
}
