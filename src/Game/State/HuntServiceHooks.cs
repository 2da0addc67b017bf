using HuntingStand.Engine;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.State;

/// <summary>
/// The hunt's calls into the ad facade and games services beyond the menus' own hooks
/// (<see cref="HuntingStand.Game.UI.Menu.MenuServiceHooks"/>): the rewarded video, achievements by number (1 to 10)
/// and the score. Until the facades are connected, a rewarded request reports at once that no video can be shown,
/// so the extra-time offer tells the player instead of waiting for a reward that never comes.
/// </summary>
public static class HuntServiceHooks
{
    static HuntServiceHooks() => GameRuntime.RegisterProcessReset(Reset);

    public static Action<int> ExecuteSequence_Rewarded = NoRewardedVideo;
    public static Action<int> UnlockAchievment = static _ => { };
    public static Action<int> postScore = static _ => { };

    /// <summary>Raised when a rewarded request ends with no network able to show a video.</summary>
    public static event Action? OnRewardedAdNotAvailable;

    /// <summary>The connected facade forwards its own not-available event here.</summary>
    public static void ReportRewardedAdNotAvailable() => OnRewardedAdNotAvailable?.Invoke();

    private static void NoRewardedVideo(int sequenceNo) => ReportRewardedAdNotAvailable();

    private static void Reset()
    {
        ExecuteSequence_Rewarded = NoRewardedVideo;
        UnlockAchievment = static _ => { };
        postScore = static _ => { };
        OnRewardedAdNotAvailable = null;
    }
}
