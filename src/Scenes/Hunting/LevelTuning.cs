namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Animals and seconds per level. The counts are the game's own; the times leave a new hunter about eight seconds
/// per animal (two aimed shots, the bolt and a reload of a small magazine) plus the time to find them from the stand.
/// </summary>
public static class LevelTuning
{
    public static readonly int[] Animals = [4, 6, 5, 8, 6, 7, 6, 10, 7, 10];

    public static readonly int[] Seconds = [60, 75, 70, 240, 120, 120, 120, 300, 150, 180];
}
