using System.Globalization;
using HuntingStand.Engine.UI;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Writes cash and score as plain decimal numbers; refreshed every frame, it only makes a new text when the number changed.</summary>
public static class NumberText
{
    // Countdowns tick through these every second; made once, they cost nothing while a clock runs.
    private static readonly string[] Small = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static void Show(UiText? label, int value)
    {
        if (label is null
            || (int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var shown) && shown == value))
        {
            return;
        }
        label.Text = value is >= 0 and < 100 ? Small[value] : value.ToString(CultureInfo.InvariantCulture);
    }
}
