using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.UI;

/// <summary>How an image's fill amount cuts it.</summary>
public enum FillMethod
{
    /// <summary>Drawn whole; the fill amount is ignored.</summary>
    None,
    Horizontal,
    Vertical,
}

/// <summary>
/// A flat or iconed rectangle in its object's <see cref="UiRect"/>. With a fill method the image is a bar whose
/// <see cref="FillAmount"/> (kept in 0..1) says how much of it shows.
/// </summary>
public sealed class UiImage : Component
{
    private float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The icon the host draws (a padlock, a coin); null draws a plain rectangle.</summary>
    public Icon? Sprite { get; set; }

    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>0..1; a value outside is stored as the nearest bound.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathEx.Clamp01(value);
    }

    /// <summary>Corner radius in reference pixels (the menus use rounded cards).</summary>
    public float CornerRadius { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Whether pointer hits stop at this image (a panel background blocks what lies under it).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// A full-screen cover shown while the game is busy (the loading card): a back key pressed under it is kept and
    /// acts once the cover is gone, instead of being lost.
    /// </summary>
    public bool HoldsBackKey { get; set; }
}
