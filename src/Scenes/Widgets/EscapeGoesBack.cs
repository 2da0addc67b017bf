using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// The desktop's Escape on a panel whose own step ignores the device back key: it answers an open pop-up with its
/// way out first, otherwise presses the panel's back button. Both are ordinary buttons, so Escape does what a click does.
/// </summary>
public sealed class EscapeGoesBack : Behaviour
{
    /// <summary>Pop-up buttons that close their pop-up, tried in order; the first one on screen is pressed.</summary>
    public UiButton[] PopUpExits = [];

    public UiButton? Back;

    protected override void OnUpdate()
    {
        if (!TouchControls.GetButtonDown(ControlNames.Pause))
        {
            return;
        }
        foreach (var exit in PopUpExits)
        {
            if (exit.GameObject.ActiveInHierarchy)
            {
                exit.Click();
                return;
            }
        }
        Back?.Click();
    }
}
