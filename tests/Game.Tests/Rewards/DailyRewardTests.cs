/*
 * Checks the daily gift of `DailyRewardScript`: what a claim pays, how long it locks the gift, and
 * how saved claim moments are judged against the clock. `Panel` fixes the device clock, builds the
 * labels and buttons and steps once, so a saved claim must be written with `SaveClaim` before it
 * is called. The tests then claim, or press a key, and read the `Gift` and the coins in
 * `DataCentre`. The last test asks `OpenAt` directly, without a panel.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.Rewards;

/// <summary>
/// Saved data, the device clock and the control settings are all static, so these tests must not
/// overlap with others that use the runtime.
/// </summary>
[Collection("Runtime")]
public sealed class DailyRewardTests
{
    /// <summary>
    /// The fixed moment from which the other times are counted, so no result depends on the real
    /// date.
    /// </summary>
    private static readonly DateTime Claimed = new(2026, 12, 20, 9, 0, 0, DateTimeKind.Local);

    private sealed record Gift(DailyRewardScript Script, UiText Hours, UiText Minutes, UiText Seconds, GameObject Claim, GameObject Popup, UiText Amount);

    /// <summary>The gift's panel with its labels and buttons, on a clock the test sets.</summary>
    private static Gift Panel(HeadlessRunner runner, DateTime now)
    {
        // The clock returns the same moment on every call; frames stepped later do not move it on.
        DeviceClock.Set(() => now);
        var root = new GameObject("DailyReward");
        UiText Label(string name) => new GameObject(name, root.Transform).AddComponent(new UiText());
        var claim = new GameObject("ClaimButton", root.Transform);
        var popup = new GameObject("Popup", root.Transform);
        // Hidden from the start, so finding it active later shows that a claim opened it.
        popup.SetActive(false);
        var script = root.AddComponent(new DailyRewardScript
        {
            RewardHoursText = Label("h"),
            RewardMintsText = Label("m"),
            RewardSecondText = Label("s"),
            EnabledGetReward = claim,
            DisabledGetReward = new GameObject("ClaimButtonDisabled", root.Transform),
            RewardPopup = popup,
            RewardText = Label("amount"),
        });
        // The script reads the saved claim and fills its labels in this frame; without it the
        // returned texts would still be untouched.
        runner.Step();
        return new Gift(script, script.RewardHoursText!, script.RewardMintsText!, script.RewardSecondText!, claim, popup, script.RewardText!);
    }

    private static void SaveClaim(DateTime at)
    {
        // Marks the profile as having claimed before, so that the saved moment is taken into
        // account.
        DataCentre.FirstTimeReward = false;
        DataCentre.LastDateAd1 = ClaimMoment.Write(at);
        DataCentre.Save();
    }

    [Fact]
    public void The_first_claim_pays_an_amount_of_the_table_once_and_locks_the_gift_for_a_day_across_a_restart()
    {
        // The folder outlives both runners. The first is disposed before the second opens the same
        // path, so what the second sees has been through the save.
        using var folder = new TempFolder();
        int paid;
        using (var runner = new HeadlessRunner(dataPath: folder.Path))
        {
            var gift = Panel(runner, Claimed);
            Assert.Equal(("00", "00", "00"), (gift.Hours.Text, gift.Minutes.Text, gift.Seconds.Text));
            Assert.True(gift.Claim.ActiveSelf);

            gift.Script.GetDailyReward();
            // A new profile holds 1000 coins, so the surplus is the prize. It is drawn from a
            // table, which is why the test checks membership rather than a fixed amount.
            paid = DataCentre.Coins - 1000;
            Assert.Contains(paid, DataCentre.DailyRewardArray);
            Assert.True(gift.Popup.ActiveSelf);
            Assert.Equal("$" + paid, gift.Amount.Text);
            Assert.True(runner.LogSink.Contains("Daily Reward Cash" + paid));

            // The button is gone and a second claim in the same wait pays nothing.
            runner.Step();
            Assert.False(gift.Claim.ActiveSelf);
            gift.Script.GetDailyReward();
            Assert.Equal(1000 + paid, DataCentre.Coins);
        }

        using var restarted = new HeadlessRunner(dataPath: folder.Path);
        var later = Panel(restarted, Claimed.AddHours(10));
        // Ten hours after the claim, 14 of the 24 remain, or 50400 s. The range allows two seconds
        // for the countdown, and the labels read 13 and 59 because it has already dropped below
        // the full 14 hours.
        Assert.InRange(later.Script.daySeconds1, 14 * 3600 - 2, 14 * 3600);
        Assert.Equal("13", later.Hours.Text);
        Assert.Equal("59", later.Minutes.Text);
        Assert.False(later.Claim.ActiveSelf);
        Assert.Equal(1000 + paid, DataCentre.Coins);
    }

    /// <summary>
    /// 24.001 hours is 3.6 s past the full day, close to the limit.
    /// </summary>
    [Theory]
    [InlineData(25.0)]
    [InlineData(24.001)]
    public void A_day_after_the_claim_the_gift_is_open_again(double hoursLater)
    {
        using var runner = new HeadlessRunner();
        SaveClaim(Claimed);

        var gift = Panel(runner, Claimed.AddHours(hoursLater));

        Assert.Equal(("0", "0", "0"), (gift.Hours.Text, gift.Minutes.Text, gift.Seconds.Text));
        Assert.True(gift.Claim.ActiveSelf);
        gift.Script.GetDailyReward();
        Assert.True(DataCentre.Coins > 1000);
    }

    [Fact]
    public void A_claim_moment_later_than_the_clock_counts_as_claimed_now_instead_of_locking_the_gift_for_the_jump()
    {
        using var runner = new HeadlessRunner();
        SaveClaim(Claimed.AddYears(3));

        var gift = Panel(runner, Claimed);

        // The wait is one day from now. Taken literally, the saved moment would lock the gift for
        // three years and a day.
        Assert.InRange(gift.Script.daySeconds1, DailyRewardScript.DaySeconds - 1, DailyRewardScript.DaySeconds);
        Assert.False(gift.Claim.ActiveSelf);
        // The corrected moment is also written back, so the next start no longer finds a claim in
        // the future.
        Assert.True(ClaimMoment.TryRead(DataCentre.LastDateAd1, out var stored));
        Assert.Equal(Claimed, stored);
        Assert.True(runner.LogSink.Contains("later than the clock", LogLevel.Warning));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12/23/2026 11:00:00")]
    [InlineData("9223372036854775807")]
    public void A_damaged_claim_moment_is_logged_and_leaves_the_gift_open(string stored)
    {
        using var runner = new HeadlessRunner();
        // Without this the profile would count as never claimed, and the gift would be open
        // whatever text is stored.
        DataCentre.FirstTimeReward = false;
        DataCentre.LastDateAd1 = stored;
        DataCentre.Save();

        var gift = Panel(runner, Claimed);

        Assert.True(runner.LogSink.Contains("cannot be read", LogLevel.Warning));
        Assert.True(gift.Claim.ActiveSelf);
    }

    /// <summary>
    /// `expectedCoins` serves as a flag: 1000 means the balance must stay as it was, and -1 that it
    /// must change by some amount, since the prize is drawn.
    /// </summary>
    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, -1)]
    public void The_L_key_claims_at_any_time_only_with_developer_shortcuts_on(bool shortcuts, int expectedCoins)
    {
        using var runner = new HeadlessRunner();
        SaveClaim(Claimed);
        var before = TouchControls.Settings.DeveloperShortcuts;
        TouchControls.Settings.DeveloperShortcuts = shortcuts;
        // The setting is static, so it is put back even when the assertion throws; otherwise later
        // tests would run with shortcuts switched on.
        try
        {
            // One hour after a claim the gift is locked, so a changed balance can only come from
            // the key.
            Panel(runner, Claimed.AddHours(1));
            runner.Runtime.Input.SetKey(Key.L, true);
            runner.Step();

            Assert.Equal(expectedCoins == 1000, DataCentre.Coins == 1000);
        }
        finally
        {
            TouchControls.Settings.DeveloperShortcuts = before;
        }
    }

    // The main menu's mark: open before the first claim, shut for a day after one, open again after it; a claim
    // "in the future" (the clock set back) counts as made now, as the panel counts it.
    [Theory]
    [InlineData(null, true)]
    [InlineData(1.0, false)]
    [InlineData(23.9, false)]
    [InlineData(24.0, true)]
    [InlineData(-5.0, false)]
    public void The_gift_is_open_from_a_day_after_the_last_claim(double? hoursSinceClaim, bool open)
    {
        using var runner = new HeadlessRunner();
        // A null leaves the new profile without a claim. The other rows measure from the saved
        // one: 24.0 shows that the full day itself already opens the gift, and -5 puts the clock
        // before the claim.
        if (hoursSinceClaim is { } hours)
        {
            SaveClaim(Claimed);
            Assert.Equal(open, DailyRewardScript.OpenAt(Claimed.AddHours(hours)));
        }
        else
        {
            Assert.Equal(open, DailyRewardScript.OpenAt(Claimed));
        }
    }
}
