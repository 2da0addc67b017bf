using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Rewards;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Shows its mark on the daily gift button while a gift waits to be claimed.</summary>
public sealed class GiftReadyMark : Behaviour
{
    public GameObject? mark;

    protected override void OnUpdate()
    {
        var open = DailyRewardScript.OpenAt(DeviceClock.Now);
        if (mark is not null && mark.ActiveSelf != open)
        {
            mark.SetActive(open);
        }
    }
}
