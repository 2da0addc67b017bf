namespace HuntingStand.Game.Rewards;

public sealed partial class RewardManager
{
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
