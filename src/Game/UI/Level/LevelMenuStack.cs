using HuntingStand.Engine;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Hands this scene's loading panel and first panel to the menu stack. The stack survives scene loads, so when
/// the hunt is entered from the menu the surviving stack still points at the menu scene's loading panel, which is
/// gone; without this the level's panel switches would show no loading panel at all.
/// </summary>
public sealed class LevelMenuStack : Behaviour
{
    public IMenuController? LoadingScreen;
    public IMenuController? FirstPanel;
    public IMenuController[] SubMenus = [];

    protected override void OnCreate()
    {
        var menus = MenuManager.Instance;
        if (menus is null)
        {
            return;
        }
        menus.LoadingScreen = LoadingScreen;
        menus.TopStack = FirstPanel;
        menus.SubMenus = SubMenus;
    }
}
