/*
 * Gives each achievement a parameterless method that passes its 1-based number to Unlock, which
 * does nothing while nobody is signed in, logs an error if AchievementIDs is too short, and
 * otherwise reports the achievement as 100 percent complete.
 */
namespace HuntingStand.Game.Services;

// One operation per achievement, so scenes and screens can bind to each by name.
public sealed partial class GPGManager
{
    /// <summary>
    /// Unlock subtracts one from the number, so this reports the id at index 0.
    /// </summary>
    public void UnlockAchievment01() => Unlock(1);

    public void UnlockAchievment02() => Unlock(2);

    public void UnlockAchievment03() => Unlock(3);

    public void UnlockAchievment04() => Unlock(4);

    public void UnlockAchievment05() => Unlock(5);

    public void UnlockAchievment06() => Unlock(6);

    public void UnlockAchievment07() => Unlock(7);

    public void UnlockAchievment08() => Unlock(8);

    public void UnlockAchievment09() => Unlock(9);

    public void UnlockAchievment10() => Unlock(10);

    public void UnlockAchievment11() => Unlock(11);

    public void UnlockAchievment12() => Unlock(12);

    public void UnlockAchievment13() => Unlock(13);

    public void UnlockAchievment14() => Unlock(14);

    public void UnlockAchievment15() => Unlock(15);

    public void UnlockAchievment16() => Unlock(16);

    public void UnlockAchievment17() => Unlock(17);

    public void UnlockAchievment18() => Unlock(18);

    public void UnlockAchievment19() => Unlock(19);

    public void UnlockAchievment20() => Unlock(20);

    public void UnlockAchievment21() => Unlock(21);

    public void UnlockAchievment22() => Unlock(22);

    /// <summary>
    /// Needs 23 entries in AchievementIDs; with 22, Unlock logs the error and reports nothing.
    /// </summary>
    public void UnlockAchievment23() => Unlock(23);
}
