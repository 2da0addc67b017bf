/*
 * Picks the carousel and unlock flags that belong to DataCentre.EnvID, counts the set flags and
 * starts the carousel at an index taken from that count. Creation, enabling and disabling share
 * the one method. It recounts from scratch on each run, so unlocks made in between are picked up.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Game.State;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Centres the animal carousel of the chosen environment on its last unlocked entry.</summary>
public sealed class SettingCurrentBird : Behaviour
{
    public HorizontalCarousel? BirdsEnv01;
    public HorizontalCarousel? BirdsEnv02;
    public HorizontalCarousel? BirdsEnv03;

    /// <summary>Unlocked entries of the chosen environment's carousel.</summary>
    public int currentInt;

    protected override void OnCreate() => SettingCurrentUnlockedBird();

    protected override void OnEnable() => SettingCurrentUnlockedBird();

    protected override void OnDisable() => SettingCurrentUnlockedBird();

    public void SettingCurrentUnlockedBird()
    {
        // The loop below adds to this field, so without the reset a second run would add to the
        // first count.
        currentInt = 0;
        var (carousel, unlocks) = DataCentre.EnvID switch
        {
            1 => (BirdsEnv01, DataCentre.UnlockBirdEnvironment1),
            2 => (BirdsEnv02, DataCentre.UnlockBirdEnvironment2),
            3 => (BirdsEnv03, DataCentre.UnlockBirdEnvironment3),
            _ => (null, null),
        };
        if (unlocks is null)
        {
            return;
        }
        foreach (var unlocked in unlocks)
        {
            if (unlocked)
            {
                currentInt++;
            }
        }
        if (carousel is not null)
        {
            // Three unlocked entries give index 2 and none gives -1. The count matches the last
            // unlocked position only while unlocks run without gaps from the first entry.
            carousel.StartCentreIndex = currentInt - 1;
            carousel.RunStartStep();
        }
    }
}
