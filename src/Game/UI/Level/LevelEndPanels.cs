using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>What the pause and level-end panels share: the way home and the restart by build index.</summary>
internal static class LevelEndPanels
{
    /// <summary>The level-end panels' restart: the same level again, the loading panel in its ordinary look.</summary>
    public static void Restart()
    {
        LoadingScript.Loading_Index = 0;
        ReloadHuntingScene();
    }

    /// <summary>The level-end panels' way home.</summary>
    public static void Home()
    {
        LoadingScript.Loading_Index = 0;
        GoHome();
    }

    public static void GoHome()
    {
        var menus = MenuManager.Instance;
        if (menus is null)
        {
            return;
        }
        menus.LoadScene(SceneNames.MainMenu);
        menus.SwitchMenuDelay = 5f;
    }

    /// <summary>The hunting scene of environment n has build index n; any other environment loads nothing.</summary>
    public static void ReloadHuntingScene()
    {
        var env = DataCentre.EnvID;
        if (env is >= 1 and <= 3)
        {
            MenuManager.Instance?.LoadScene(env);
        }
    }
}
