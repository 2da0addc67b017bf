using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text drawn inside its object's <see cref="UiRect"/>.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Size in reference pixels.</summary>
    public float FontSize { get; set; } = 18f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Centres the text vertically in its rectangle (otherwise it starts at the top).</summary>
    public bool MiddleVertically { get; set; } = true;

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Draws the text smaller when it is wider than its rectangle, rather than over what lies beside it: for numbers
    /// that can grow past what the layout planned, such as the player's cash.
    /// </summary>
    public bool ShrinkToFit { get; set; }
}
