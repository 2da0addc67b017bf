using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The base of every menu panel. Panels move forward and back through <see cref="MenuManager"/>; each keeps
/// the panel it was reached from. The default per-frame step goes back on the device back key.
/// </summary>
public abstract class IMenuController : GameController
{
    /// <summary>Panels this one may move forward to, matched by runtime type.</summary>
    public IMenuController[] LegalMenus = [];

    private IMenuController? previousMenu;

    protected IMenuController()
    {
    }

    public virtual void setPreviousMenu(IMenuController? prevMenu) => previousMenu = prevMenu;

    public virtual IMenuController? getPreviousMenu() => previousMenu;

    public virtual void Activate() => GameObject.SetActive(true);

    public virtual void Deactivate() => GameObject.SetActive(false);

    public virtual void SwitchNextMenu(IMenuController nextMenu) => MenuManager.Instance?.SwitchNextMenu(this, nextMenu);

    public virtual void SwitchPreviousMenu() => MenuManager.Instance?.SwitchPreviousMenu(this);

    public virtual void IsFocus(bool focus)
    {
    }

    // A press that already closed a dialog or pressed a back button (UiCancel) is not a second back move.
    protected override void OnUpdate()
    {
        if ((Input.IsKeyPressed(Key.Escape) || Input.IsKeyPressed(Key.Back)) && !GameRuntime.Current.Ui.Cancel.HandledThisFrame)
        {
            SwitchPreviousMenu();
        }
    }
}
