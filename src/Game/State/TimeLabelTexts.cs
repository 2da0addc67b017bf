namespace HuntingStand.Game.State;

/// <summary>
/// The countdown's "mm:ss" texts, made once per level for every second it can show, so the label changes each
/// second without making a new string during play.
/// </summary>
public static class TimeLabelTexts
{
    private static string[] texts = [];

    /// <summary>Makes the texts for 0 to <paramref name="seconds"/> seconds (kept for later levels).</summary>
    public static void Prepare(int seconds)
    {
        if (seconds < texts.Length)
        {
            return;
        }
        var grown = new string[seconds + 1];
        texts.CopyTo(grown, 0);
        for (var s = texts.Length; s < grown.Length; s++)
        {
            grown[s] = Format(s / 60, s % 60);
        }
        texts = grown;
    }

    public static string For(int minutes, int seconds)
    {
        var total = minutes * 60 + seconds;
        return total >= 0 && total < texts.Length ? texts[total] : Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) => string.Format("{0:00}:{1:00}", minutes, seconds);
}
