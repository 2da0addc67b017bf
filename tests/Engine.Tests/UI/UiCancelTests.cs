/*
 * Checks which button the back key clicks when several screens are up, and when the press has to
 * wait. Each test starts a HeadlessRunner, builds Screens on it, shows or hides the pop-up and
 * overlay, and sends the key through the raw input with Press. The buttons add their names to
 * Clicked, so an assertion on that list covers the choice of button and the number of clicks. The
 * runner must exist before the screens, since game objects belong to the running engine.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Rendering;
using System.Numerics;
using HuntingStand.Engine.Testing;
using static HuntingStand.Engine.Tests.UI.UiFixture;

namespace HuntingStand.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class UiCancelTests
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// A settings panel with its back button on the menu canvas, a quit pop-up (a dimmed backdrop with its "Stay"
    /// button) inside the same canvas, and a games-service screen on a canvas above, each shown or not.
    /// </summary>
    private sealed class Screens
    {
        /// <summary>
        /// Names are added in click order, so a double click shows up as a repeated entry.
        /// </summary>
        public readonly List<string> Clicked = new();
        public readonly GameObject PopUp;
        public readonly GameObject Overlay;
        public readonly UiButton Back;

        public Screens(bool overlayHasClose = true)
        {
            var menu = NewCanvas("Menu");
            var panel = Element("Settings", menu.Transform, Middle, new Vector2(1280, 720));
            Back = Button("Back", panel.Transform, cancel: true);
            Button("Music", panel.Transform, cancel: false);
            PopUp = Shade("QuitPopUp", menu.Transform);
            Button("Stay", PopUp.Transform, cancel: true);
            Button("Quit", PopUp.Transform, cancel: false);
            // Both dialogs start hidden; with neither switched on, Back is the cancel button in
            // front.
            PopUp.SetActive(false);

            var top = NewCanvas("Services");
            // The menu canvas keeps its default order, so 900 puts this one in front, and Close
            // wins over Stay when both dialogs are shown.
            top.SortOrder = 900;
            Overlay = Shade("Leaderboard", top.Transform);
            if (overlayHasClose)
            {
                Button("Close", Overlay.Transform, cancel: true);
            }
            Overlay.SetActive(false);
        }

        private UiButton Button(string name, Transform parent, bool cancel)
        {
            var button = Element(name, parent, Middle, new Vector2(200, 50)).AddComponent(new UiButton { Cancel = cancel });
            button.Clicked += () => Clicked.Add(name);
            return button;
        }

        private static GameObject Shade(string name, Transform parent)
        {
            var shade = new GameObject(name, parent);
            shade.AddComponent(new UiRect()).Stretch();
            shade.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.6f) });
            return shade;
        }
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next. Two frames have therefore run on
    /// return, and state that lasts for the frame of the press is already cleared.
    /// </summary>
    private static void Press(HeadlessRunner runner, Key key)
    {
        runner.Runtime.Input.SetKey(key, true);
        runner.Step();
        runner.Runtime.Input.SetKey(key, false);
        runner.Step();
    }

    [Theory]
    [InlineData(false, false, "Back")]
    [InlineData(true, false, "Stay")]
    [InlineData(false, true, "Close")]
    [InlineData(true, true, "Close")]
    public void Escape_clicks_the_cancel_button_of_the_screen_in_front(bool popUp, bool overlay, string expected)
    {
        using var runner = new HeadlessRunner();
        var screens = new Screens();
        screens.PopUp.SetActive(popUp);
        screens.Overlay.SetActive(overlay);

        Press(runner, Key.Escape);

        Assert.Equal([expected], screens.Clicked);
        Assert.False(runner.Runtime.Ui.Cancel.HandledThisFrame); // only in the frame of the press
    }

    [Fact]
    public void A_dialog_without_a_cancel_button_swallows_the_key_and_a_greyed_back_button_is_not_pressed()
    {
        using var runner = new HeadlessRunner();
        var screens = new Screens(overlayHasClose: false);
        // The overlay has no cancel button here. Back is still active and clickable beneath it, so
        // an empty click list shows that the search stops at the front dialog.
        screens.Overlay.SetActive(true);
        Press(runner, Key.Back);
        Assert.Empty(screens.Clicked);

        screens.Overlay.SetActive(false);
        screens.Back.Interactable = false;
        Press(runner, Key.Escape);
        Assert.Empty(screens.Clicked);
        Assert.Null(runner.Runtime.Ui.Cancel.Front(runner.Runtime.Ui));
    }

    [Fact]
    public void A_press_under_the_loading_card_acts_once_when_the_card_is_gone_and_not_before()
    {
        using var runner = new HeadlessRunner();
        var screens = new Screens();
        // Back's grandparent is the menu canvas, so the card becomes a sibling of the settings
        // panel, added after it.
        var card = new GameObject("LoadingCard", screens.Back.Transform.Parent!.Parent);
        card.AddComponent(new UiRect()).Stretch();
        card.AddComponent(new UiImage { HoldsBackKey = true });
        var seenUnder = 0;
        new GameObject("BackKeyReader").AddComponent(new KeyReader(() => seenUnder++));

        // Two presses go in while the card is up, yet one click is expected later: held presses
        // merge into one and do not queue.
        Press(runner, Key.Escape);
        Press(runner, Key.Escape);
        runner.Step(5);
        Assert.Empty(screens.Clicked);
        Assert.Equal(0, seenUnder); // what lies under the card does not see the key either

        card.SetActive(false);
        // A single frame after the card goes, the held press reaches both the cancel button and
        // the component polling the key. The three further frames below show that it is not
        // delivered again.
        runner.Step();
        Assert.Equal(["Back"], screens.Clicked);
        Assert.Equal(1, seenUnder);
        runner.Step(3);
        Assert.Equal(["Back"], screens.Clicked);
    }

    /// <summary>A handler that reads the back key itself, as a panel's own back step or the hunt's pause key does.</summary>
    private sealed class KeyReader(Action pressed) : Behaviour
    {
        protected override void OnUpdate()
        {
            // The full name is needed: inside this namespace, plain Input would resolve to the
            // HuntingStand.Engine.Input namespace and not to the class.
            if (HuntingStand.Engine.Input.Input.IsKeyPressed(Key.Escape))
            {
                pressed();
            }
        }
    }
}
