using System.Collections;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The menu stack: one panel on top, each move allowed by the current panel's <c>LegalMenus</c> and covered by
/// the loading panel for <see cref="SwitchMenuDelay"/> seconds of real time (so moves finish while the game is
/// paused). It also loads whole scenes with the loading panel up.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    /// <summary>After a load by build index the loading panel stays up this much longer (real seconds).</summary>
    public const float BuildIndexLoadHold = 1.7f;

    /// <summary>Panels that open over the current one instead of replacing it, matched by runtime type.</summary>
    public IMenuController[] SubMenus = [];

    public IMenuController? LoadingScreen;

    public float SwitchMenuDelay = 1f;

    /// <summary>The panel most recently moved to.</summary>
    public IMenuController? TopStack;

    /// <summary>True while the loading panel covers the screen.</summary>
    public bool IsLoadingCardUp => LoadingScreen.IsAlive() && LoadingScreen.GameObject.ActiveInHierarchy;

    /// <summary>
    /// A scene that brings its own menu stack hands its move delay and its first panel to the stack kept from an
    /// earlier scene, and the loading panel goes back to its ordinary look: what a level end set for the load it
    /// started ends with that load.
    /// </summary>
    protected override void OnCreate()
    {
        var all = GameObject.FindObjectsOfType<MenuManager>();
        if (all.Count > 1 && all[0] != this)
        {
            all[0].SwitchMenuDelay = SwitchMenuDelay;
            all[0].TopStack = TopStack;
            LoadingScript.Loading_Index = 0;
        }
        base.OnCreate();
    }

    public void SwitchNextMenu(IMenuController currentMenu, IMenuController nextMenu)
    {
        if (!HasType(currentMenu.LegalMenus, nextMenu))
        {
            return;
        }
        Log.Info("Switch");
        TopStack = nextMenu;
        nextMenu.setPreviousMenu(currentMenu);
        currentMenu.IsFocus(false);
        if (!IsSubMenu(nextMenu))
        {
            currentMenu.Deactivate();
        }
        StartRoutine(ActivateMenuWithDelay(nextMenu));
    }

    public bool SwitchPreviousMenu(IMenuController currentMenu)
    {
        var previous = currentMenu.getPreviousMenu();
        if (!previous.IsAlive())
        {
            return false;
        }
        if (TopStack is null || TopStack.GetType() != currentMenu.GetType())
        {
            return false;
        }
        TopStack = previous;
        currentMenu.Deactivate();
        currentMenu.IsFocus(false);
        StartRoutine(ActivateMenuWithDelay(previous));
        return true;
    }

    public void LoadScene(SceneName levelName) => StartRoutine(LoadAsyncScene(() => SceneLoader.LoadAsync(levelName), hold: 0f));

    public void LoadScene(int levelNo) => StartRoutine(LoadAsyncScene(() => SceneLoader.LoadAsync(levelNo), BuildIndexLoadHold));

    public void OnSceneLoading() => LoadingScreen?.Activate();

    public void OnSceneLoaded() => LoadingScreen?.Deactivate();

    public void OnInitialize() => TopStack?.Activate();

    private bool IsSubMenu(IMenuController next) => HasType(SubMenus, next);

    // Only the runtime type counts; an unset entry of the scene data matches nothing.
    private static bool HasType(IMenuController[] menus, IMenuController menu)
    {
        var type = menu.GetType();
        foreach (var entry in menus)
        {
            if (entry is not null && entry.GetType() == type)
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerator ActivateMenuWithDelay(IMenuController nextMenu)
    {
        LoadingScreen?.Activate();
        yield return Wait.RealSeconds(SwitchMenuDelay);
        nextMenu.Activate();
        nextMenu.IsFocus(true);
        LoadingScreen?.Deactivate();
    }

    /// <summary>Shows the loading screen, starts the load, and hides the screen <paramref name="hold"/> real seconds after it is done.</summary>
    private IEnumerator LoadAsyncScene(Func<AsyncOperation> startLoad, float hold)
    {
        LoadingScreen?.Activate();
        var load = startLoad();
        while (!load.IsDone)
        {
            yield return null;
        }
        if (hold > 0f)
        {
            yield return Wait.RealSeconds(hold);
        }
        LoadingScreen?.Deactivate();
    }
}
