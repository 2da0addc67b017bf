using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// The extra-time offer at a time-out with animals left. It freezes the game and offers a rewarded video for 20
/// more seconds, or skipping to the level-failed panel. When no video can be shown, or one was closed before its
/// end, it says so on the panel: the offer coming back unchanged would leave the player guessing.
/// </summary>
public sealed class FreeTimeController : IMenuController
{
    public const int ExtraTimeReward = 5;
    public const string NoVideoMessage = "No video available right now. Try again or skip.";
    public const string ClosedEarlyMessage = "The video was closed before its end: no extra time.";

    /// <summary>Real seconds after a video goes before its reward must have come; it is reported a frame or two late.</summary>
    public const float RewardGrace = 0.5f;

    public UiText? totalcoinsText;
    public IMenuController? levelfailController;

    /// <summary>Label that tells the player why no time came (no video, or one closed early); hidden until then.</summary>
    public UiText? noVideoText;

    private readonly TotalsLabels totals = new();

    private bool videoUp;
    private float rewardDueAt = -1f;

    protected override void OnEnable()
    {
        totals.Show(totalcoinsText, null);
        Time.TimeScale = 0f;
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            AdManager.Instance?.ShowBanner02();
        }
        ShowNote(null);
        videoUp = false;
        rewardDueAt = -1f;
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

    protected override void OnUpdate()
    {
        totals.Show(totalcoinsText, null);
        WatchForEarlyClose();
    }

    // A video watched to the end pays and closes this panel; one still owed its reward a moment after it went was
    // closed early.
    private void WatchForEarlyClose()
    {
        if (AdScreen.ShowingKind == AdScreen.Kind.Video)
        {
            videoUp = true;
            return;
        }
        if (videoUp)
        {
            videoUp = false;
            rewardDueAt = Time.RealTimeSinceStart + RewardGrace;
        }
        if (rewardDueAt >= 0f && Time.RealTimeSinceStart >= rewardDueAt)
        {
            rewardDueAt = -1f;
            if (AdManager.Instance?.RewardAwaited == true)
            {
                ShowNote(ClosedEarlyMessage);
            }
        }
    }

    public void WatchVideo()
    {
        ShowNote(null);
        var rewards = RewardManager.Instance;
        if (rewards is not null)
        {
            rewards.RewardType = ExtraTimeReward;
        }
        var ads = AdManager.Instance;
        if (ads is null)
        {
            // Started without the ad layer (straight into the hunt): no video can ever come.
            ShowNote(NoVideoMessage);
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

    private void OnRewardedAdNotAvailable() => ShowNote(NoVideoMessage);

    /// <summary>Shows why no time came, or hides the line (null).</summary>
    private void ShowNote(string? message)
    {
        if (noVideoText is null)
        {
            return;
        }
        if (message is not null)
        {
            noVideoText.Text = message;
        }
        noVideoText.Enabled = message is not null;
    }
}
