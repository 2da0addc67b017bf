namespace HuntingStand.Platform.Ads;

/// <summary>Where a banner view sits; the numbers are the SDK's own.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

/// <summary>A banner's size in the game's reference pixels (1280x720).</summary>
public sealed record AdSize(int Width, int Height, string Name)
{
    public const int FullWidth = -1;

    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50, "banner");

    public static readonly AdSize MediumRectangle = new(300, 250, "medium rectangle");

    /// <summary>Widest anchored adaptive banner served in the landscape window.</summary>
    public const int AdaptiveMaxWidth = 468;

    /// <summary>
    /// An anchored adaptive banner for the asked width (<see cref="FullWidth"/>: the screen's); in the game's landscape
    /// window the network serves at most <see cref="AdaptiveMaxWidth"/>, centred, so the controls at the corners stay free.
    /// </summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) =>
        new(width == FullWidth ? AdaptiveMaxWidth : Math.Min(width, AdaptiveMaxWidth), 50, "anchored adaptive");
}
