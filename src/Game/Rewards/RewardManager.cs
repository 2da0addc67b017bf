using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Rewards;

/// <summary>
/// Grants the reward a rewarded video was asked for. Callers record the kind in <see cref="RewardType"/> before
/// they ask for the video; each earned video calls <see cref="ManageAllRewards"/> once: 1 to 4 count one more
/// video toward a free-cash offer, 5 gives the running level 20 more seconds. Short locks make a duplicated
/// report count once.
/// </summary>
public sealed partial class RewardManager : KeptInstance<RewardManager>
{
    public const int ExtraTimeSeconds = 20;

    public int RewardType;
    public int is2000;
    public int is5000;
    public int is15000;
    public int is50000;
    private int abFreeCash1;
    private int abFreeCash2;
    private int abFreeCash3;
    private int abFreeCash4;
    private int abFreeTime;
    public FreeTimeController? freeTimeController;

    // Every earned rewarded video pays once, whichever screen asked for it.
    protected override void OnEnable() => AdManager.OnUserRewarded += ManageAllRewards;

    protected override void OnDisable() => AdManager.OnUserRewarded -= ManageAllRewards;

    /// <summary>Grants the recorded reward; called once for every rewarded video that reports an earned reward.</summary>
    public void ManageAllRewards()
    {
        switch (RewardType)
        {
            case 1:
                CountVideo(ref abFreeCash1, ref is2000, ref DataCentre.AdsIncrement2000, 1);
                break;
            case 2:
                CountVideo(ref abFreeCash2, ref is5000, ref DataCentre.AdsIncrement5000, 2);
                break;
            case 3:
                CountVideo(ref abFreeCash3, ref is15000, ref DataCentre.AdsIncrement15000, 3);
                break;
            case 4:
                CountVideo(ref abFreeCash4, ref is50000, ref DataCentre.AdsIncrement50000, 4);
                break;
            case 5:
                GrantExtraTime();
                break;
        }
    }

    private void CountVideo(ref int locked, ref int asked, ref int counter, int offer)
    {
        if (locked != 0 || asked != 1)
        {
            return;
        }
        locked = 1;
        counter += 1;
        DataCentre.Save();
        CallLater(offer switch { 1 => nameof(ResetABFreeCash1), 2 => nameof(ResetABFreeCash2), 3 => nameof(ResetABFreeCash3), _ => nameof(ResetABFreeCash4) }, 1f);
        CallLater(offer switch { 1 => nameof(ResetIS2000), 2 => nameof(ResetIS5000), 3 => nameof(ResetIS15000), _ => nameof(ResetIS50000) }, 1f);
    }

    private void GrantExtraTime()
    {
        if (abFreeTime != 0)
        {
            return;
        }
        abFreeTime = 1;
        Log.Info($"Extra time granted: the countdown goes on from {ExtraTimeSeconds} s.");
        Time.TimeScale = 1f;
        var master = GameObject.FindObjectOfType<GameMaster>();
        if (master is not null)
        {
            master.currentGameTime = ExtraTimeSeconds;
            master.watchVideoAb = 1;
        }
        // Looked up when a reward comes in, not every frame: the offer panel sits inactive most of the hunt.
        if (!freeTimeController.IsAlive())
        {
            freeTimeController = GameObject.FindObjectOfType<FreeTimeController>(includeInactive: true);
        }
        // Back to the hunt behind the ordinary card, not the time-out's.
        LoadingScript.Loading_Index = 0;
        freeTimeController?.SwitchPreviousMenu();
        CallLater(nameof(ResetABFreeTime), 3f);
    }
}
