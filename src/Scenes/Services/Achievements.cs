/*
 * Holds the display texts of the achievements as a fixed table that is looked up by position; it
 * has no logic that checks or grants them.
 */
namespace HuntingStand.Scenes.Services;

/// <summary>The titles the games service shows for this build's 23 achievements, in the order of their unlock operations.</summary>
internal static class Achievements
{
    /// <summary>
    /// An entry carries no identifier, so its place is its key: index 0 is "First steps" and index
    /// 7 is "Forest warden". Inserting or moving an entry shifts the titles of those after it.
    /// Numbers such as 500 animals are text here, so changing one does not change the rule for
    /// unlocking.
    /// </summary>
    public static readonly (string Title, string Description)[] All =
    [
        ("First steps", "Hunt 5 animals."),
        ("Steady hand", "Hunt 10 animals."),
        ("Tracker", "Hunt 25 animals."),
        ("Seasoned hunter", "Hunt 50 animals."),
        ("Century", "Hunt 100 animals."),
        ("Legend of the valley", "Hunt 500 animals."),
        ("Master hunter", "Hunt 1,000 animals."),
        ("Forest warden", "Complete the last level of the forest."),
        ("Jungle warden", "Complete the last level of the jungle."),
        ("Canyon warden", "Complete the last level of the desert canyon."),
        ("Early riser", "A hunt at first light."),
        ("Patient", "Wait out a wary animal."),
        ("Long shot", "A clean shot from far away."),
        ("Quiet stand", "Finish a level without a miss."),
        ("Quick draw", "Finish a level in half its time."),
        ("Collector", "Own three weapons."),
        ("Armoury", "Own every weapon."),
        ("Well supplied", "Upgrade a magazine."),
        ("Daily hunter", "Collect a daily reward."),
        ("Extra time", "Win with time you earned."),
        ("Explorer", "Visit every environment."),
        ("Sharpshooter", "Ten hits in a row."),
        ("Hunting Stand", "Complete every level."),
    ];
}
