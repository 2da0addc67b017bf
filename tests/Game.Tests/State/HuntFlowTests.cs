/*
 * Plays a hunt level headlessly through LevelFixture and checks what happens when pauses, loading
 * cards, rewards and the end of the hunt meet. Buttons are clicked by object name and keys are
 * tapped over two frames; StepUntil then runs frames until a panel appears or its limit is
 * reached. The game pauses by setting the time scale to 0, so the tests tell frozen from running
 * by the level clock and by objects that move in scaled time.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests.State;

/// <summary>The hunt's flow around pauses, loading cards and the outcome: nothing runs unseen, nothing is lost.</summary>
[Collection("Runtime")]
public sealed class HuntFlowTests
{
    private static void Click(string name) => GameObject.Find(name)!.GetComponent<UiButton>()!.Click();

    /// <summary>
    /// The key is held for one frame and released for another, so the game gets a frame to see the
    /// press and one to see the release. Changing both before a single step would hide the tap.
    /// </summary>
    private static void Tap(LevelFixture fixture, Key key)
    {
        fixture.Runner.Runtime.Input.SetKey(key, true);
        fixture.Runner.Step();
        fixture.Runner.Runtime.Input.SetKey(key, false);
        fixture.Runner.Step();
    }

    [Fact]
    public void After_resume_the_first_mouse_movement_turns_the_view_in_the_first_frame_the_hud_is_back()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var body = fixture.Player.Transform;

        Click("PauseButton");
        fixture.Runner.StepSeconds(2.5f);
        Click("ResumeButton");
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));
        Assert.True(TouchControls.MouseLook);
        // Read once the HUD is back and before the mouse moves, so the difference below comes from
        // the one frame that follows.
        var yaw = body.EulerAngles.Y;

        fixture.Runner.Runtime.Input.AddMouseDelta(new Vector2(40f, 0f));
        fixture.Runner.Step();

        Assert.NotEqual(yaw, body.EulerAngles.Y, 2);
    }

    [Fact]
    public void One_resume_asks_for_one_interstitial()
    {
        using var fixture = new LevelFixture();
        ServicesContent.AddAdManager(SceneNames.MainMenu);
        fixture.Runner.Step();
        Click("PauseButton");
        fixture.Runner.StepSeconds(2.5f);
        Click("ResumeButton");
        fixture.Runner.StepSeconds(0.5f);
        // Every attempt on AdMob writes this line first, ready or not.
        Assert.Equal(1, fixture.Runner.LogSink.Count("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx."));
    }

    [Fact]
    public void Neither_the_clock_nor_the_animals_move_across_a_pause_and_its_loading_cards()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var animal = fixture.Animals()[0];
        // Placed at a known Z, so that any drift can be measured from 40. The Drifter covers 2
        // units per scaled second: four seconds of unpaused time would carry it to about 48.
        animal.Transform.Position = new Vector3(0f, 0.5f, 40f);
        var walker = animal.AddComponent(new Drifter());
        var clock = fixture.Master.currentGameTime;

        Click("PauseButton");
        fixture.Runner.StepSeconds(4f);
        Click("ResumeButton");
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));

        // The clock was read just before the pause, and neither the pause nor the cards on the way
        // in and out may take anything from it.
        Assert.Equal(clock, fixture.Master.currentGameTime, 2);
        Assert.Equal(40f, walker.Transform.Position.Z, 1);
        fixture.Runner.StepSeconds(1f);
        // After one second of play the clock is down by one, which shows that it runs again and
        // was not merely stuck.
        Assert.Equal(clock - 1f, fixture.Master.currentGameTime, 1);
    }

    [Fact]
    public void The_extra_time_grant_keeps_all_twenty_seconds_for_after_the_loading_card()
    {
        // The leading 1 gives this level a single second, so time runs out quickly and the extra
        // time offer comes up.
        using var fixture = new LevelFixture(gameTimes: [1, 60, 60, 240, 120, 120, 120, 300, 150, 180]);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.ExtraTime.GameObject.ActiveSelf, 2000));
        var rewards = RewardManager.Instance!;
        // Type 5 is the extra time reward; it has to be set before ManageAllRewards, which pays
        // out according to it.
        rewards.RewardType = 5;

        rewards.ManageAllRewards();
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Hud.GameObject.ActiveSelf, 600));
        fixture.Runner.Step();

        // The grant is 20 seconds. The tenth of a second allowed covers the frames stepped since
        // the HUD returned; a clock running under the loading card would lose far more.
        Assert.True(fixture.Master.currentGameTime > 19.9f, $"left {fixture.Master.currentGameTime}");
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Skipping the offer leads through card 3 to the failed panel, and taking the reward leads
    /// through card 0 back to the HUD. Card 4 comes before the offer in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "LoadingVariant3", "LevelFailedPanel")]
    [InlineData(true, "LoadingVariant0", "HUD")]
    public void The_loading_cards_around_the_extra_time_offer_say_time_is_up_then_where_the_hunt_goes(bool granted, string card, string next)
    {
        using var fixture = new LevelFixture(gameTimes: [1, 60, 60, 240, 120, 120, 120, 300, 150, 180]);
        Assert.True(fixture.Runner.StepUntil(() => Shown("LoadingVariant4"), 2000));
        Assert.Equal("Time's up", GameObject.Find("LoadingVariant4")!.Transform.FindDeep("Heading")!.GetComponent<UiText>()!.Text);
        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.ExtraTime.GameObject.ActiveSelf, 600));

        if (granted)
        {
            var rewards = RewardManager.Instance!;
            rewards.RewardType = 5;
            rewards.ManageAllRewards();
        }
        else
        {
            fixture.Ui.ExtraTime.SkipButton();
        }
        // A single frame, so the right card has to be up at once and not after a wrong one.
        fixture.Runner.Step();

        Assert.True(Shown(card), $"{card} is not the card on the way");
        Assert.True(fixture.Runner.StepUntil(() => Shown(next), 600));
    }

    /// <summary>
    /// Takes being found as being shown, which holds only as long as Find passes over inactive
    /// objects.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is not null;

    [Fact]
    public void Once_the_last_animal_falls_pause_is_refused_and_the_complete_panel_pays()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        fixture.KillAll();
        fixture.Runner.Step(2);

        // Tries both ways into the pause, key and button, in the gap between the last kill and the
        // complete panel.
        Tap(fixture, Key.Escape);
        Click("PauseButton");

        Assert.True(fixture.Runner.StepUntil(() => fixture.Ui.Complete.GameObject.ActiveSelf, 600));
        Assert.False(fixture.Ui.Pause.GameObject.ActiveSelf);
        // Loads the save again before reading the balance, so the payment must have been stored
        // and not only added in memory.
        DataCentre.Load();
        Assert.Equal(1130, DataCentre.Coins);
    }

    [Fact]
    public void Escape_under_a_loading_card_pauses_nothing_behind_it_and_pauses_the_level_once_it_is_gone()
    {
        using var fixture = new LevelFixture();
        fixture.Runner.Step();
        var card = MenuManager.Instance!.LoadingScreen!;
        // Raises the card by hand, so the test decides how long it covers the level.
        card.Activate();

        Tap(fixture, Key.Escape);
        fixture.Runner.StepSeconds(1f);
        Assert.True(fixture.Ui.Hud.GameObject.ActiveSelf);
        Assert.False(fixture.Ui.Pause.GameObject.ActiveSelf);

        card.Deactivate();
        fixture.Runner.StepSeconds(3f);
        // Escape was tapped only once, while the card was up, so this pause comes from that
        // earlier press: it was held back, not dropped.
        Assert.True(fixture.Ui.Pause.GameObject.ActiveSelf);
        Assert.False(fixture.Ui.Hud.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>Walks along +Z in scaled time, as every animal's movement does.</summary>
    private sealed class Drifter : Behaviour
    {
        /// <summary>
        /// Moves 2 units per scaled second; with the time scale at 0 the delta is 0 and the
        /// position stays put.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += new Vector3(0f, 0f, 2f * Time.DeltaTime);
    }
}
