/*
 * Drives UI buttons and a slider with a simulated mouse in a headless runtime and checks which
 * events they raise. Each test queues pointer moves and button changes, then calls Step to let a
 * frame process them before anything is asserted. Results are event counts gathered by Counts for
 * the buttons, and a list of reported values for the slider.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using static HuntingStand.Engine.Tests.UI.UiFixture;
using HuntingStand.Engine.UI;

namespace HuntingStand.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class UiPointerEventTests
{
    /// <summary>
    /// Tallies a button's three events. Nothing is counted until Bind subscribes, so it has to run
    /// before the first pointer input; calling it twice would subscribe twice and double each
    /// count.
    /// </summary>
    private sealed class Counts(UiButton button)
    {
        public int Pressed, Released, Clicked;

        public Counts Bind()
        {
            button.PressedDown += () => Pressed++;
            button.Released += () => Released++;
            button.Clicked += () => Clicked++;
            return this;
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_held_press_reports_once_and_the_release_clicks_only_over_the_button(bool releaseOver, int clicks)
    {
        using var runner = new HeadlessRunner();
        var canvas = NewCanvas();
        var fire = Element("Fire", canvas.Transform, new Vector2(1, 1), new Vector2(160, 160), new Vector2(-40, -40));
        var button = fire.AddComponent(new UiButton());
        var counts = new Counts(button).Bind();

        PointAt(runner.Runtime, WindowCentre(fire, new Vector2(1280, 720)));
        runner.Step();
        Assert.True(button.IsHovered);
        Mouse(runner.Runtime, true);
        // Five frames pass with the mouse down, yet Pressed must stay at 1: the event marks the
        // change to down, not the state of being held.
        runner.Step(5);
        Assert.True(button.IsPressed);
        Assert.Equal((1, 0, 0), (counts.Pressed, counts.Released, counts.Clicked));

        if (!releaseOver)
        {
            PointAt(runner.Runtime, new Vector2(10, 10));
            runner.Step();
            Assert.True(button.IsPressed); // still held: the press belongs to the button until release
        }
        Mouse(runner.Runtime, false);
        runner.Step();
        Assert.False(button.IsPressed);
        Assert.Equal((1, 1, clicks), (counts.Pressed, counts.Released, counts.Clicked));
    }

    [Fact]
    public void A_tap_inside_one_frame_clicks_and_unusable_buttons_do_nothing()
    {
        using var runner = new HeadlessRunner();
        var canvas = NewCanvas();
        var ok = Element("Ok", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 60));
        var button = ok.AddComponent(new UiButton());
        var counts = new Counts(button).Bind();
        PointAt(runner.Runtime, WindowCentre(ok, new Vector2(1280, 720)));

        // Down and up both arrive before the frame runs, so the mouse is already up when the
        // button is updated. All three events must still fire.
        Mouse(runner.Runtime, true);
        Mouse(runner.Runtime, false);
        runner.Step();
        Assert.Equal((1, 1, 1), (counts.Pressed, counts.Released, counts.Clicked));

        button.Interactable = false;
        Mouse(runner.Runtime, true);
        runner.Step();
        Mouse(runner.Runtime, false);
        runner.Step();
        Assert.False(button.IsHovered);
        button.Interactable = true;
        runner.Runtime.Input.CursorLocked = true; // mouse look: the pointer points at nothing
        Mouse(runner.Runtime, true);
        runner.Step();
        Mouse(runner.Runtime, false);
        runner.Step();
        Assert.Equal((1, 1, 1), (counts.Pressed, counts.Released, counts.Clicked));
    }

    [Fact]
    public void A_slider_follows_the_held_pointer_and_notifies_each_change()
    {
        using var runner = new HeadlessRunner();
        var canvas = NewCanvas();
        var track = Element("Volume", canvas.Transform, new Vector2(0, 0), new Vector2(400, 40), new Vector2(100, 100));
        var slider = track.AddComponent(new UiSlider());
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        // The track starts at x = 100 and is 400 wide, so the value is (x - 100) / 400: 200 gives
        // 0.25, 400 gives 0.75, and 900 would give 2 but is held at 1.
        PointAt(runner.Runtime, new Vector2(200, 120)); // a quarter of the way along
        Mouse(runner.Runtime, true);
        runner.Step();
        PointAt(runner.Runtime, new Vector2(400, 300)); // off the track, still held: keeps following x
        runner.Step();
        runner.Step(); // no movement, no notification
        PointAt(runner.Runtime, new Vector2(900, 120)); // beyond the end: clamped
        runner.Step();
        Mouse(runner.Runtime, false);
        runner.Step();
        // x = 150 would map to 0.125, so a drag that outlived the release would show up as a
        // fourth entry in seen.
        PointAt(runner.Runtime, new Vector2(150, 120)); // released: moving no longer drags
        runner.Step();
        slider.SetValueWithoutNotify(0.1f);

        Assert.Equal([0.25f, 0.75f, 1f], seen);
        Assert.Equal(0.1f, slider.Value);
    }
}
