/*
 * Turns an achievement number into the matching call on the games-services manager. GameMaster
 * passes a threshold's index plus one, so 5 birds give number 1 and 1000 birds give 7.
 */
using HuntingStand.Game.Services;

namespace HuntingStand.Game.State;

/// <summary>Unlocks a games-services achievement by its number (1 to 10, the kill-count and environment ones).</summary>
internal static class Achievements
{
    public static void Unlock(int number)
    {
        var games = GPGManager.Instance;
        // A number outside 1 to 10 matches no case and does nothing.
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
