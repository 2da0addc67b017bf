namespace HuntingStand.Game.Rewards;

public sealed partial class RewardManager
{
    /// <summary>
    /// Records that the next earned video is for free-cash offer <paramref name="offer"/> (1 to 4). The clearing of
    /// that offer's flag still pending from its last grant is called off, and its duplicate lock is let go: the ad
    /// screen stops game time, so both come due only after the video closes, and a player who asks for the next
    /// video within the second would get nothing for it. The lock is there for a second report of one video; a
    /// new ask is a new video.
    /// </summary>
    public void AskForFreeCash(int offer)
    {
        switch (offer)
        {
            case 1:
                is2000 = 1;
                abFreeCash1 = 0;
                CancelCallLater(nameof(ResetIS2000));
                CancelCallLater(nameof(ResetABFreeCash1));
                break;
            case 2:
                is5000 = 1;
                abFreeCash2 = 0;
                CancelCallLater(nameof(ResetIS5000));
                CancelCallLater(nameof(ResetABFreeCash2));
                break;
            case 3:
                is15000 = 1;
                abFreeCash3 = 0;
                CancelCallLater(nameof(ResetIS15000));
                CancelCallLater(nameof(ResetABFreeCash3));
                break;
            case 4:
                is50000 = 1;
                abFreeCash4 = 0;
                CancelCallLater(nameof(ResetIS50000));
                CancelCallLater(nameof(ResetABFreeCash4));
                break;
            default:
                return;
        }
        RewardType = offer;
    }

    private void ResetABFreeCash1() => abFreeCash1 = 0;

    private void ResetABFreeCash2() => abFreeCash2 = 0;

    private void ResetABFreeCash3() => abFreeCash3 = 0;

    private void ResetABFreeCash4() => abFreeCash4 = 0;

    private void ResetIS2000() => is2000 = 0;

    private void ResetIS5000() => is5000 = 0;

    private void ResetIS15000() => is15000 = 0;

    private void ResetIS50000() => is50000 = 0;

    private void ResetABFreeTime() => abFreeTime = 0;
}
