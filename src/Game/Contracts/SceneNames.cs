using HuntingStand.Engine.Scenes;

namespace HuntingStand.Game.Contracts;

/// <summary>The scenes the game loads by name; the build list is made of these.</summary>
public static class SceneNames
{
    /// <summary>The splash and the start-up services (build index 0).</summary>
    public static readonly SceneName Startup = new("Startup");

    public static readonly SceneName MainMenu = new("MainMenu");

    /// <summary>The forwarding scenes between the splash and the menu.</summary>
    public static readonly SceneName StartupNew = new("StartupNew");

    public static readonly SceneName MainMenuNew = new("MainMenuNew");

    /// <summary>Loads the hunting scene of the chosen environment.</summary>
    public static readonly SceneName MyGameScene = new("MyGameScene");

    /// <summary>The classic hunts: the animal list, the day and night level lists, the weapon screen and the hunt.</summary>
    public static readonly SceneName AnimalSelection = new("AnimalSelection");

    public static readonly SceneName LevelSelection = new("LevelSelection");

    public static readonly SceneName WeaponSelection = new("WeaponSelection");

    public static readonly SceneName Forest = new("Forest");

    /// <summary>The classic six-level night trail.</summary>
    public static readonly SceneName NightLevelSelection = new("NightLevelSelection");

    /// <summary>The hunting scenes of environments 1 to 3, at build indexes 1 to 3.</summary>
    public static readonly SceneName[] HuntingScenes = [new("ForestEnv01"), new("ForestEnv02"), new("ForestEnv03")];

    /// <summary>The hunting scene of environment 1, 2 or 3.</summary>
    public static SceneName HuntingScene(int environment) => HuntingScenes[environment - 1];
}
