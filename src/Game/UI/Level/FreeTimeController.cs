using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// The extra-time offer at a time-out with animals left. It freezes the game and offers a rewarded video for 20
/// more seconds, or skipping to the level-failed panel. When no video can be shown it says so on the panel.
/// </summary>
public sealed class FreeTimeController : IMenuController
{
    public const int ExtraTimeReward = 5;
    public const string NoVideoMessage = "No video available right now. Try again or skip.";

    public UiText? totalcoinsText;
    public IMenuController? levelfailController;

    /// <summary>Label that tells the player a video could not be shown; hidden until that happens.</summary>
    public UiText? noVideoText;

    private readonly TotalsLabels totals = new();

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            AdManager.Instance?.ShowBanner02();
        }
        ShowNoVideo(false);
        AdManager.OnRewardedAdNotAvailable += OnRewardedAdNotAvailable;
    }

    protected override void OnDisable()
    {
        AdManager.OnRewardedAdNotAvailable -= OnRewardedAdNotAvailable;
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            AdManager.Instance?.HideBanner02();
        }
    }

    protected override void OnUpdate() => totals.Show(totalcoinsText, null);

    public void WatchVideo()
    {
        ShowNoVideo(false);
        var rewards = RewardManager.Instance;
        if (rewards is not null)
        {
            rewards.RewardType = ExtraTimeReward;
        }
        var ads = AdManager.Instance;
        if (ads is null)
        {
            // Started without the ad layer (straight into the hunt): no video can ever come.
            ShowNoVideo(true);
            return;
        }
        ads.ExecuteSequence_Rewarded(0);
    }

    public void SkipButton()
    {
        Time.TimeScale = 0f;
        GameObject.SetActive(false);
        // The card on the way says what happened, as after any failed level.
        LoadingScript.Loading_Index = 3;
        if (levelfailController is not null)
        {
            SwitchNextMenu(levelfailController);
        }
        var master = GameObject.FindObjectOfType<GameMaster>();
        if (master is not null)
        {
            master.currentGameTime = 0f;
        }
    }

    private void OnRewardedAdNotAvailable() => ShowNoVideo(true);

    private void ShowNoVideo(bool visible)
    {
        if (noVideoText is null)
        {
            return;
        }
        noVideoText.Text = NoVideoMessage;
        noVideoText.Enabled = visible;
    }
}
