using HuntingStand.Game.Services;

namespace HuntingStand.Game.State;

/// <summary>The games-services achievements this game awards: 1 to 7 for animals hunted, 8 to 10 for each environment's last level.</summary>
public static class Achievements
{
    /// <summary>The animals hunted (all runs together) that unlock achievements 1 to 7, in order.</summary>
    public static ReadOnlySpan<int> KillCounts => killCounts;

    private static readonly int[] killCounts = [5, 10, 25, 50, 100, 500, 1000];

    internal static void Unlock(int number)
    {
        var games = GPGManager.Instance;
        switch (number)
        {
            case 1: games?.UnlockAchievment01(); break;
            case 2: games?.UnlockAchievment02(); break;
            case 3: games?.UnlockAchievment03(); break;
            case 4: games?.UnlockAchievment04(); break;
            case 5: games?.UnlockAchievment05(); break;
            case 6: games?.UnlockAchievment06(); break;
            case 7: games?.UnlockAchievment07(); break;
            case 8: games?.UnlockAchievment08(); break;
            case 9: games?.UnlockAchievment09(); break;
            case 10: games?.UnlockAchievment10(); break;
        }
    }
}
