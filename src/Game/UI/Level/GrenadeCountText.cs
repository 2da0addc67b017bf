using HuntingStand.Engine.UI;

namespace HuntingStand.Game.UI.Level;

/// <summary>The grenade count on the HUD's grenade button; the texts are made once, so showing them allocates nothing.</summary>
internal static class GrenadeCountText
{
    private static readonly string[] Texts = Enumerable.Range(0, 100).Select(n => n.ToString()).ToArray();

    public static void Show(UiText? label, int count)
    {
        if (label is null)
        {
            return;
        }
        var text = count < Texts.Length ? Texts[count] : "99+";
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
