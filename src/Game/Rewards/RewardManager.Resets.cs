namespace HuntingStand.Game.Rewards;

public sealed partial class RewardManager
{
    /// <summary>
    /// Records that the next earned video is for free-cash offer <paramref name="offer"/> (1 to 4). The clearing of
    /// that offer's flag still pending from its last grant is called off: the ad screen stops game time, so it comes
    /// due just after the video closes, when the player asks for the next one, and would make that video pay nothing.
    /// </summary>
    public void AskForFreeCash(int offer)
    {
        switch (offer)
        {
            case 1:
                is2000 = 1;
                CancelCallLater(nameof(ResetIS2000));
                break;
            case 2:
                is5000 = 1;
                CancelCallLater(nameof(ResetIS5000));
                break;
            case 3:
                is15000 = 1;
                CancelCallLater(nameof(ResetIS15000));
                break;
            case 4:
                is50000 = 1;
                CancelCallLater(nameof(ResetIS50000));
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
