/*
 * Checks how MenuManager moves between panels, opens a pop-up, answers the back key and loads
 * scenes. A move updates the stack and the visible panel at once, then keeps the loading panel up
 * for the switch delay, so the tests assert once right after the call and again after stepping
 * time. The fixture's panels define which moves are allowed, and the "Switch" log entry shows that
 * a move was accepted.
 */
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Menu;

[Collection("Runtime")]
public sealed class MenuManagerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: the move still finishes in real time
    public void A_forward_move_hides_the_panel_at_once_and_shows_the_next_after_the_delay(float timeScale)
    {
        using var menus = new MenuFixture(switchMenuDelay: 2f);
        Time.TimeScale = timeScale;

        menus.A.SwitchNextMenu(menus.B);

        Assert.True(menus.Runner.LogSink.Contains("Switch"));
        Assert.False(menus.A.GameObject.ActiveSelf);
        Assert.True(menus.LoadingShown);
        // The stack and the way back are already updated here, although B stays hidden until the
        // delay ends.
        Assert.Same(menus.B, menus.Manager.TopStack);
        Assert.Same(menus.A, menus.B.getPreviousMenu());
        // 1.9 s and then 0.2 s more fall on either side of the 2 s delay, a frame of 0.1 s clear
        // of it.
        menus.Seconds(1.9f);
        Assert.True(menus.LoadingShown);
        Assert.False(menus.B.GameObject.ActiveSelf);
        menus.Seconds(0.2f);
        Assert.False(menus.LoadingShown);
        Assert.True(menus.B.GameObject.ActiveSelf);
    }

    [Fact]
    public void Moving_back_returns_to_the_previous_panel_and_a_panel_without_one_is_refused()
    {
        using var menus = new MenuFixture();
        menus.A.SwitchNextMenu(menus.B);
        // The first move must finish before the next begins; 2.1 s is just over the fixture's
        // default delay of 2 s.
        menus.Seconds(2.1f);

        Assert.True(menus.Manager.SwitchPreviousMenu(menus.B));
        Assert.False(menus.B.GameObject.ActiveSelf);
        Assert.Same(menus.A, menus.Manager.TopStack);
        menus.Seconds(2.1f);
        Assert.True(menus.A.GameObject.ActiveSelf);
        Assert.False(menus.LoadingShown);

        Assert.False(menus.Manager.SwitchPreviousMenu(menus.A)); // the bottom of the stack
        Assert.True(menus.A.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_sub_menu_opens_over_its_panel_which_cannot_go_back_while_it_is_under()
    {
        using var menus = new MenuFixture();
        // Gives A a panel to go back to, so the refusal below can only come from A not being on
        // top.
        menus.A.setPreviousMenu(menus.B);

        menus.A.SwitchNextMenu(menus.PopUp);
        menus.Seconds(2.1f);

        Assert.True(menus.A.GameObject.ActiveSelf);
        Assert.True(menus.PopUp.GameObject.ActiveSelf);
        Assert.False(menus.Manager.SwitchPreviousMenu(menus.A)); // A is not the top
        Assert.Same(menus.PopUp, menus.Manager.TopStack);

        Assert.True(menus.Manager.SwitchPreviousMenu(menus.PopUp));
        Assert.False(menus.PopUp.GameObject.ActiveSelf);
        menus.Seconds(2.1f);
        Assert.True(menus.A.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_move_to_a_panel_type_that_is_not_listed_does_nothing()
    {
        using var menus = new MenuFixture();
        menus.A.SwitchNextMenu(menus.B);
        menus.Seconds(2.1f);
        // The move from A to B has logged "Switch" already; without clearing it the check below
        // would fail.
        menus.Runner.LogSink.Clear();

        menus.B.SwitchNextMenu(menus.PopUp);
        menus.Runner.Step();

        Assert.False(menus.Runner.LogSink.Contains("Switch"));
        Assert.True(menus.B.GameObject.ActiveSelf);
        Assert.False(menus.PopUp.GameObject.ActiveSelf);
        Assert.False(menus.LoadingShown);
        Assert.Same(menus.B, menus.Manager.TopStack);
    }

    [Fact]
    public void The_back_key_moves_back_from_a_panel_that_keeps_the_default_step()
    {
        using var menus = new MenuFixture();
        menus.A.SwitchNextMenu(menus.B);
        menus.Seconds(2.1f);

        Input.Devices.SetKey(Key.Escape, true);
        // One frame is enough: B is hidden and the stack changed at once, with no need to wait for
        // the delay.
        menus.Runner.Step();
        Input.Devices.SetKey(Key.Escape, false);

        Assert.False(menus.B.GameObject.ActiveSelf);
        Assert.Same(menus.A, menus.Manager.TopStack);
    }

    /// <summary>
    /// The hold is the time the loading panel stays up after the new scene is active: 1.7 s by
    /// index, none by name.
    /// </summary>
    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, 0f)]
    public void A_load_by_build_index_keeps_the_loading_panel_up_longer_than_a_load_by_name(bool byIndex, float hold)
    {
        using var menus = new MenuFixture();
        if (byIndex)
        {
            // Index 1 is "Level", the second scene in the fixture's build list.
            menus.Manager.LoadScene(1);
        }
        else
        {
            menus.Manager.LoadScene(new SceneName("Level"));
        }
        Assert.True(menus.LoadingShown);

        // StepUntil returns whether the condition came true, so a load that never finishes fails
        // here.
        Assert.True(menus.Runner.StepUntil(() => SceneLoader.Active.Name.Value == "Level", frameSeconds: 0.1f));
        Assert.Equal(hold > 0f, menus.LoadingShown);
        if (hold > 0f)
        {
            // 1.55 s is still inside the hold of 1.7 s; the 0.2 s that follow bring it to 1.75 s,
            // past its end.
            menus.Seconds(hold - 0.15f);
            Assert.True(menus.LoadingShown);
            menus.Seconds(0.2f);
        }
        Assert.False(menus.LoadingShown);
        Assert.Same(menus.Manager, MenuManager.Instance); // the manager and its loading panel outlived the menu scene
    }
}
