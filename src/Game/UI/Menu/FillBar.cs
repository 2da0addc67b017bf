using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The time-driven progress bars of the splash and loading screens: they fill at a tenth per second of game
/// time and never look at the real progress of a load.
/// </summary>
public static class FillBar
{
    public const float FillPerSecond = 0.1f;

    // "0%" to "100%", made once so that the per-frame step allocates nothing.
    private static readonly string[] PercentTexts = MakePercentTexts();

    /// <summary>Advances the bar by this frame's scaled time and writes its percentage.</summary>
    public static void Step(UiImage? slider, UiText? progressText)
    {
        if (slider is null)
        {
            return;
        }
        slider.FillAmount += FillPerSecond * Time.DeltaTime;
        if (progressText is not null)
        {
            progressText.Text = PercentText(slider.FillAmount);
        }
    }

    /// <summary>The fill amount as a whole percentage, halves to the even neighbour (0.125 reads "12%").</summary>
    public static string PercentText(float fillAmount)
    {
        var percent = (int)Math.Round(MathEx.Clamp01(fillAmount) * 100.0, MidpointRounding.ToEven);
        return PercentTexts[percent];
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        return texts;
    }
}
