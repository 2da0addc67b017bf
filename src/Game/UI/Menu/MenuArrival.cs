using HuntingStand.Engine.Core;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// Where the menu scene opens the next time it loads: on the main menu, or (after "Next level") on the level
/// carousel of the chosen environment, centred on the level to play next. The request is taken once.
/// </summary>
public static class MenuArrival
{
    private static int levelToCentre = -1;

    static MenuArrival() => GameRuntime.RegisterProcessReset(static () => levelToCentre = -1);

    /// <summary>The next menu scene opens on the level carousel, centred on level index <paramref name="level"/>.</summary>
    public static void OpenLevelsOn(int level) => levelToCentre = level;

    /// <summary>Takes the level the menu scene should open on; false when it opens on the main menu.</summary>
    public static bool TakeLevel(out int level)
    {
        level = levelToCentre;
        levelToCentre = -1;
        return level >= 0;
    }
}
