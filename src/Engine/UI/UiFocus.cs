using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;

namespace HuntingStand.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus for menus: Tab (Shift+Tab back) or the gamepad's D-pad moves the focus through
/// the interactable buttons of the topmost canvas that has any, in drawing order; Enter or the gamepad's
/// south button clicks the focused one. The focused button shows as hovered. Moving the mouse, or capturing the
/// cursor for mouse look, drops the focus; nothing is focused until a navigation key is pressed.
/// </summary>
public sealed class UiFocus
{
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> order = new();
    private readonly List<UiButton> buttons = new();
    private System.Numerics.Vector2 lastPointer;

    /// <summary>The focused button, or null.</summary>
    public UiButton? Focused { get; private set; }

    internal void Process(GameRuntime runtime)
    {
        var input = runtime.Input;
        if (input.CursorLocked || input.PointerPosition != lastPointer)
        {
            lastPointer = input.PointerPosition;
            SetFocus(null);
            return;
        }
        var step = 0;
        if (input.WasPressed(Key.Tab))
        {
            step = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1;
        }
        else if (input.WasPressed(GamepadButton.DpadDown) || input.WasPressed(GamepadButton.DpadRight))
        {
            step = 1;
        }
        else if (input.WasPressed(GamepadButton.DpadUp) || input.WasPressed(GamepadButton.DpadLeft))
        {
            step = -1;
        }
        if (Focused is not null && (!Focused.Interactable || !Focused.GameObject.ActiveInHierarchy || Focused.IsDestroyed))
        {
            SetFocus(null);
        }
        if (step != 0)
        {
            Move(runtime.Ui, step);
        }
        else if (Focused is not null && (input.WasPressed(Key.Enter) || input.WasPressed(GamepadButton.South)))
        {
            var button = Focused;
            button.Press();
            button.Release();
            button.Click();
        }
    }

    private void Move(UiRegistry registry, int step)
    {
        Collect(registry);
        if (buttons.Count == 0)
        {
            SetFocus(null);
            return;
        }
        var at = Focused is null ? -1 : buttons.IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : ((at + step) % buttons.Count + buttons.Count) % buttons.Count;
        SetFocus(buttons[next]);
    }

    /// <summary>The interactable buttons of the topmost canvas that has any, in drawing order.</summary>
    private void Collect(UiRegistry registry)
    {
        canvases.Clear();
        canvases.AddRange(registry.Canvases);
        UiTree.SortCanvases(canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            buttons.Clear();
            order.Clear();
            UiTree.CollectDrawOrder(canvases[c], order);
            foreach (var obj in order)
            {
                if (obj.GetComponent<UiButton>() is { Interactable: true } button && obj.GetComponent<UiRect>() is not null)
                {
                    buttons.Add(button);
                }
            }
            if (buttons.Count > 0)
            {
                return;
            }
        }
    }

    private void SetFocus(UiButton? button)
    {
        if (Focused == button)
        {
            return;
        }
        if (Focused is not null)
        {
            Focused.IsFocused = false;
        }
        Focused = button;
        if (button is not null)
        {
            button.IsFocused = true;
        }
    }
}
