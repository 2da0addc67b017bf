using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Scenes;

namespace HuntingStand.Bench;

/// <summary>
/// The largest level (level 8 of the first forest, the most animals), or another level, chosen in the saved game and
/// built headless.
/// </summary>
internal static class LargestHunt
{
    public const int Level = 7;

    /// <summary>Builds the level; <paramref name="prepare"/> changes the loaded game state before it is saved (a gun bought).</summary>
    public static HeadlessRunner Open(Action? prepare = null, int environment = 1, int level = Level)
    {
        var runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.Load();
        prepare?.Invoke();
        DataCentre.EnvID = environment;
        DataCentre.CurrentLevel = level;
        DataCentre.Save();
        Reload(runner);
        return runner;
    }

    /// <summary>
    /// The countdown must not run out, nor the creepers' bites kill the hunter, while measuring: either would freeze
    /// the level on a panel.
    /// </summary>
    public static void KeepGoing(GameMaster master, playercontroller player)
    {
        if (master.currentGameTime < 30f)
        {
            master.currentGameTime = master.totalGameTime;
        }
        if (player.hitpoints < 500f)
        {
            player.hitpoints = playercontroller.FullHitpoints;
        }
    }

    /// <summary>Loads the hunting scene again (a restart), with the level as chosen.</summary>
    public static void Reload(HeadlessRunner runner) => runner.LoadScene(SceneNames.HuntingScene(DataCentre.EnvID));
}
