using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Rewards;

/// <summary>
/// The daily cash gift. The first claim is open at once; each claim locks the gift for 24 hours from its moment, by
/// the device's clock, so the wait goes on while the game is closed. A claim pays one amount of the table at random
/// and shows it in the pop-up.
/// </summary>
public sealed partial class DailyRewardScript : Behaviour
{
    public const float DaySeconds = 86400f;

    public float daySeconds1 = DaySeconds;
    public int hours;
    public int min;
    public int sec;
    public DateTime currentDate;
    public TimeSpan difference;
    public UiText? RewardHoursText;
    public UiText? RewardMintsText;
    public UiText? RewardSecondText;
    public GameObject? RewardEnabled;
    public GameObject? RewardDisabled;
    public GameObject? EnabledGetReward;
    public GameObject? DisabledGetReward;
    public GameObject? Getreward;
    public UiText? RewardText;
    public GameObject? RewardPopup;
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;

    /// <summary>True while a claim is open: before the first one, and once the wait has run out.</summary>
    public bool IsAvailable => DataCentre.FirstTimeReward || daySeconds1 < 1f;

    protected override void OnStart()
    {
        DataCentre.Load();
        if (DataCentre.FirstTimeReward)
        {
            return;
        }
        daySeconds1 = DaySeconds;
        OnGameStartTime1();
        Log.Info("Total Sec" + difference.TotalSeconds);
    }

    protected override void OnUpdate()
    {
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted);
        if (DataCentre.FirstTimeReward)
        {
            ShowZeros();
            EnabledGetReward?.SetActive(true);
            Getreward?.SetActive(true);
            RewardEnabled?.SetActive(true);
            DisabledGetReward?.SetActive(false);
        }
        else
        {
            Timer1();
            NumberText.Show(RewardHoursText, hours);
            NumberText.Show(RewardMintsText, min);
            NumberText.Show(RewardSecondText, sec);
        }
        // A tester's shortcut, off unless the desktop settings turn developer keys on.
        if (TouchControls.Settings.DeveloperShortcuts && Input.IsKeyPressed(Key.L))
        {
            Claim();
        }
    }

    /// <summary>The claim button: pays the gift when it is open.</summary>
    public void GetDailyReward()
    {
        if (IsAvailable)
        {
            Claim();
        }
    }

    public void RewardPopUpClose() => RewardPopup?.SetActive(false);

    /// <summary>One frame of the countdown, and the claim button's state.</summary>
    public void Timer1()
    {
        daySeconds1 -= Time.DeltaTime;
        if (daySeconds1 < 1f)
        {
            daySeconds1 = 0f;
        }
        var left = TimeSpan.FromSeconds(daySeconds1);
        hours = left.Hours;
        min = left.Minutes;
        sec = left.Seconds;
        var open = left.TotalSeconds < 1;
        RewardEnabled?.SetActive(open);
        EnabledGetReward?.SetActive(open);
        Getreward?.SetActive(open);
        RewardDisabled?.SetActive(!open);
        DisabledGetReward?.SetActive(!open);
    }

    private void Claim()
    {
        DataCentre.LastDateAd1 = ClaimMoment.Write(DeviceClock.Now);
        DataCentre.Save();
        var table = DataCentre.DailyRewardArray;
        var amount = table[GameRandom.Range(0, table.Length)];
        DataCentre.FirstTimeReward = false;
        DataCentre.AddCoins(amount);
        DataCentre.Save();
        Log.Info("Daily Reward Cash" + amount);
        if (RewardText is not null)
        {
            RewardText.Text = "$" + amount;
        }
        RewardPopup?.SetActive(true);
        daySeconds1 = DaySeconds;
        OnGameStartTime1();
    }

    private void ShowZeros()
    {
        foreach (var label in (ReadOnlySpan<UiText?>)[RewardHoursText, RewardMintsText, RewardSecondText])
        {
            if (label is not null && label.Text != "00")
            {
                label.Text = "00";
            }
        }
    }
}
