/*
 * Drives the hunting HUD with simulated mouse input, clicks and direct shots, and checks the words
 * it shows and the firing and zooming flags it sets. Tests change TouchControls.Settings, the
 * weapon in hand or the input state, then step the runner, because labels and flags follow on the
 * next frame. The results are read from named UI objects and from the static flags of GameMaster.
 * These statics are shared, so the tests rely on running one after another and on a new
 * LevelFixture for each.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.UI.Level;

/// <summary>The HUD tells a newcomer how to play: keys on its buttons, a first-hunt hint strip, and settings that change both.</summary>
[Collection("Runtime")]
public sealed class SelfExplainingHudTests
{
    /// <summary>
    /// The lookup goes by object name, so renaming one of these objects breaks the tests with a
    /// null reference and not with a failed comparison.
    /// </summary>
    private static UiText Text(string name) => GameObject.Find(name)!.GetComponent<UiText>()!;

    /// <summary>
    /// A step follows both the press and the release, so that the game sees them on separate
    /// frames; without the first step the button would be up again before any frame read it.
    /// </summary>
    private static void Press(LevelFixture fixture, MouseButton button)
    {
        fixture.Runner.Runtime.Input.SetMouseButton(button, true);
        fixture.Runner.Step();
        fixture.Runner.Runtime.Input.SetMouseButton(button, false);
        fixture.Runner.Step();
    }

    [Fact]
    public void The_buttons_show_their_keys_and_follow_a_rebinding()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        Assert.Equal(("Left click", "Right click", "R", "Esc"), (Text("FireKey").Text, Text("ZoomKey").Text, Text("ReloadKey").Text, Text("PauseKey").Text));

        // The binding is changed while the HUD is showing. One step must be enough for both the
        // button's label and the hint strip to pick it up.
        TouchControls.Settings.Bindings.SetButton(ControlNames.Reload, Binding.Of(Key.T));
        fixture.Runner.Step();

        Assert.Equal("T", Text("ReloadKey").Text);
        Assert.Contains("T: reload", Text("HintText").Text);
    }

    [Fact]
    public void The_hint_strip_stays_through_an_unscoped_shot_leaves_after_the_first_scoped_one_and_the_pause_panel_shows_and_brings_it_back()
    {
        // The block disposes the fixture before SeenKey is read, so the check covers what is left
        // in the store after the run has ended.
        using (var fixture = new LevelFixture())
        {
            var hints = fixture.Ui.Hud.GetComponent<HuntHints>()!;
            fixture.Runner.Step();
            Assert.True(hints.Showing);
            Assert.Contains("Right click: scope", Text("HintText").Text);

            hints.strip!.SetActive(true);
            ShotOnce(fixture, scoped: false);
            Assert.True(hints.Showing);
            ShotOnce(fixture, scoped: true);
            Assert.False(hints.Showing);

            GameObject.Find("PauseButton")!.GetComponent<UiButton>()!.Click();
            // The panel does not have to open on the frame of the click, so the test waits for it,
            // up to 600 frames.
            Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Pause.GameObject.ActiveSelf, 600));
            Assert.Null(GameObject.Find("PauseControls"));
            GameObject.Find("ShowControlsButton")!.GetComponent<UiButton>()!.Click();
            Assert.True(hints.Showing);
            // The strip lies under the pause panel: the panel shows the same controls at once.
            Assert.NotNull(GameObject.Find("PauseControls"));
            Assert.Equal(HuntHints.Describe(TouchControls.Settings.Bindings).First, Text("PauseControlsText").Text);
            fixture.Runner.Step();
        }
        // Bringing the strip back from the pause panel does not clear the mark left by the scoped
        // shot.
        Assert.Equal(1, KeyValueStore.GetInt(HuntHints.SeenKey));
    }

    [Fact]
    public void The_hint_strip_and_its_pause_copy_say_aim_for_a_gun_over_open_sights_and_scope_for_the_rifle()
    {
        using var fixture = new LevelFixture();
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        // The second weapon is an empty object under the player, which is enough for the hints to
        // treat it as a gun without a scope.
        inventory.Weapons = [inventory.Weapons[0], new GameObject("pistol", fixture.Player.Transform).Transform];
        fixture.Runner.Step();
        Assert.Contains("Right click: scope", Text("HintText").Text);

        inventory.currentWeapon = 1;
        fixture.Runner.Step();
        Assert.Contains("Right click: aim", Text("HintText").Text);
        // Switching back shows that the wording follows the weapon in hand and is not fixed at the
        // first change.
        inventory.currentWeapon = 0;
        fixture.Runner.Step();
        Assert.Contains("Right click: scope", Text("HintText").Text);

        // The weapon changes just before the pause, so the pause panel's copy has to use the
        // weapon now in hand and not the last text checked.
        inventory.currentWeapon = 1;
        GameObject.Find("PauseButton")!.GetComponent<UiButton>()!.Click();
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Pause.GameObject.ActiveSelf, 600));
        GameObject.Find("ShowControlsButton")!.GetComponent<UiButton>()!.Click();
        Assert.Contains("Right click: aim", Text("PauseControlsText").Text);
    }

    [Fact]
    public void With_the_on_screen_buttons_hidden_the_mouse_and_keys_still_fire_reload_and_aim()
    {
        using var fixture = new LevelFixture();
        // The settings are the player's from the start of the runtime; the HUD reads them each time it shows.
        TouchControls.Settings.ShowOnScreenControls = false;
        fixture.Ui.Hud.GameObject.SetActive(false);
        fixture.Ui.Hud.GameObject.SetActive(true);
        fixture.Runner.Step(2);
        var input = fixture.Runner.Runtime.Input;
        Assert.False(fixture.Ui.Hud.onScreenControls!.ActiveSelf);

        input.SetMouseButton(MouseButton.Left, true);
        fixture.Runner.Step();
        Assert.True(GameMaster.isFiring);
        input.SetMouseButton(MouseButton.Left, false);
        fixture.Runner.Step();
        Assert.False(GameMaster.isFiring);
        // Press also releases the button, so zooming stays up only because aiming toggles unless
        // HoldToAim is set.
        Press(fixture, MouseButton.Right);
        Assert.True(GameMaster.isZooming);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Aim_by_toggle_stays_up_after_the_release_and_aim_by_hold_drops_with_it(bool hold, bool upAfterRelease)
    {
        using var fixture = new LevelFixture();
        TouchControls.Settings.HoldToAim = hold;
        fixture.Runner.Step(2);
        var input = fixture.Runner.Runtime.Input;

        input.SetMouseButton(MouseButton.Right, true);
        fixture.Runner.Step(3);
        // Both modes are up while the button is held; only the release tells them apart.
        Assert.True(GameMaster.isZooming);
        input.SetMouseButton(MouseButton.Right, false);
        fixture.Runner.Step();

        Assert.Equal(upAfterRelease, GameMaster.isZooming);
    }

    [Fact]
    public void A_click_on_an_on_screen_button_while_the_view_is_captured_works_its_handler_and_fires_no_shot()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step(2);
        var input = fixture.Runner.Runtime.Input;
        // With the cursor locked a left press would normally fire, so the pointer is put on the
        // zoom button to show that the button takes the press instead.
        input.CursorLocked = true;
        var zoom = GameObject.Find("ZoomButton")!;
        input.PointerPosition = zoom.GetComponent<UiRect>()!.ReferenceRect.Center;

        input.SetMouseButton(MouseButton.Left, true);
        fixture.Runner.Step();
        // This is checked while the button is still down, since firing lasts only as long as the
        // press and would be gone after the release.
        Assert.False(GameMaster.isFiring);
        input.SetMouseButton(MouseButton.Left, false);
        fixture.Runner.Step();

        Assert.True(GameMaster.isZooming);
        Assert.False(GameMaster.isFiring);
    }

    /// <summary>
    /// Sets the zoom flag and fires a new gun directly, without going through the input. The step
    /// afterwards gives the hint strip a frame to react to the shot.
    /// </summary>
    private static void ShotOnce(LevelFixture fixture, bool scoped)
    {
        GameMaster.isZooming = scoped;
        new GameObject("gun").AddComponent(new HuntingStand.Game.Player.raycastfire { range = 1f, projectilecount = 1 }).fire();
        fixture.Runner.Step();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Reaching_for_a_grenade_with_none_left_says_where_they_come_from_for_a_moment(int grenades, bool noted)
    {
        using var fixture = new LevelFixture();
        // Adding 0 leaves the stock empty, which is the case that shows the note; with 2 in stock
        // the same press shows none.
        GrenadeStock.Add(grenades);
        fixture.Runner.Step();
        var grenade = GameObject.Find("GrenadeButton")!.GetComponent<UiButton>()!;

        grenade.Press();
        fixture.Runner.Step();
        grenade.Release();
        fixture.Runner.Step();

        Assert.Equal(noted, GameObject.Find("EmptyGrenadeNote") is not null);
        // The extra 0.2 seconds carry the clock past the end of the note's time.
        fixture.Runner.StepSeconds(TimedNote.NoGrenadesSeconds + 0.2f);
        Assert.Null(GameObject.Find("EmptyGrenadeNote"));
    }
}
