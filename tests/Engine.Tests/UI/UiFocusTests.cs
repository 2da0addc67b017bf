/*
 * Moves the focus over four buttons, one of them locked, by keyboard and gamepad, and records
 * which are clicked. `Tap` and `Pad` each run one frame with the key held and one with it
 * released, so a call counts as one new press. The focus carries over from call to call, so each
 * assertion depends on the steps before it.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using static HuntingStand.Engine.Tests.UI.UiFixture;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;

namespace HuntingStand.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class UiFocusTests
{
    [Fact]
    public void Tab_and_the_dpad_walk_the_usable_buttons_of_the_top_canvas_and_enter_clicks()
    {
        using var runner = new HeadlessRunner();
        var menu = NewCanvas("Menu");
        var names = new[] { "Play", "Shop", "Locked", "Quit" };
        var clicked = new List<string>();
        foreach (var name in names)
        {
            var button = Element(name, menu.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 50)).AddComponent(new UiButton());
            // The loop variable is new in each round, so every handler keeps its own name.
            button.Clicked += () => clicked.Add(name);
        }
        runner.Runtime.Ui.FindButton("Locked")!.Interactable = false;
        var behind = NewCanvas("Behind");
        // Places this canvas below the menu; its button must stay out of the walk even when the
        // focus wraps.
        behind.SortOrder = -1;
        Element("Hidden", behind.Transform, new Vector2(0.5f, 0.5f), new Vector2(50, 50)).AddComponent(new UiButton());
        var input = runner.Runtime.Input;
        var focus = runner.Runtime.Ui.Focus;
        void Tap(Key key)
        {
            input.SetKey(key, true);
            runner.Step();
            input.SetKey(key, false);
            runner.Step();
        }
        void Pad(GamepadButton button)
        {
            input.SetGamepadButton(button, true);
            runner.Step();
            input.SetGamepadButton(button, false);
            runner.Step();
        }

        // Nothing is focused until a navigation key is pressed. The first Tab then lands on "Play"
        // and the second on "Shop".
        runner.Step();
        Assert.Null(focus.Focused);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.Equal("Shop", focus.Focused!.GameObject.Name);
        Assert.True(focus.Focused.IsFocused);
        Tap(Key.Tab); // the locked button is skipped
        Assert.Equal("Quit", focus.Focused!.GameObject.Name);
        Pad(GamepadButton.DpadDown); // wraps round
        Assert.Equal("Play", focus.Focused!.GameObject.Name);
        // Shift stays down through both frames of the tap, which turns the walk round: from "Play"
        // it wraps back to "Quit".
        input.SetKey(Key.LeftShift, true);
        Tap(Key.Tab);
        input.SetKey(Key.LeftShift, false);
        Assert.Equal("Quit", focus.Focused!.GameObject.Name);
        Tap(Key.Enter);
        // Going up from "Quit" skips "Locked" and reaches "Shop", which the South button then
        // clicks.
        Pad(GamepadButton.DpadUp);
        Pad(GamepadButton.South);
        Assert.Equal(["Quit", "Shop"], clicked);

        input.PointerPosition += new Vector2(5, 0); // the mouse takes over
        runner.Step();
        Assert.Null(focus.Focused);
        // With no focus Enter has nothing to click, so the count stays at 2.
        Tap(Key.Enter);
        Assert.Equal(2, clicked.Count);
    }
}
