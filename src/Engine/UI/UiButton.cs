using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.UI;

/// <summary>
/// A clickable element. A click is a press and a release over the button; press and release are also reported
/// on their own (the HUD's fire button acts while held). Scenes bind <see cref="Clicked"/> to panel operations;
/// automation finds buttons by their object's name.
/// </summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// The button the back key (Escape) presses while its screen is in front: a dialog's close button, a panel's
    /// back button (see <see cref="UiCancel"/>).
    /// </summary>
    public bool Cancel { get; set; }

    /// <summary>
    /// Takes presses of the pointer even while the cursor is captured (the hunt's on-screen controls): the captured
    /// pointer sits where the host reports it, and a click there still works this button's handlers.
    /// </summary>
    public bool ClickableWhileCaptured { get; set; }

    /// <summary>Tint of the button's image while enabled, hovered, pressed and not interactable.</summary>
    public Color Normal { get; set; } = new(0.12f, 0.13f, 0.15f, 0.85f);

    public Color Hovered { get; set; } = new(0.2f, 0.21f, 0.24f, 0.9f);

    public Color Pressed { get; set; } = new(0.95f, 0.45f, 0.1f, 1f);

    public Color Disabled { get; set; } = new(0.3f, 0.3f, 0.3f, 0.5f);

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>True while the keyboard or gamepad focus is on this button (see <see cref="UiFocus"/>).</summary>
    public bool IsFocused { get; internal set; }

    public event Action? Clicked;

    public event Action? PressedDown;

    public event Action? Released;

    /// <summary>Clicks the button as a player would (ignored when not interactable or not active).</summary>
    public void Click()
    {
        if (Interactable && GameObject.ActiveInHierarchy)
        {
            Clicked?.Invoke();
        }
    }

    public void Press()
    {
        if (!Interactable || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        IsPressed = true;
        PressedDown?.Invoke();
    }

    public void Release()
    {
        if (!IsPressed)
        {
            return;
        }
        IsPressed = false;
        Released?.Invoke();
    }

    /// <summary>True when a click handler is bound (the content checks use this).</summary>
    public bool HasClickHandler => Clicked is not null || PressedDown is not null;
}
