using HuntingStand.Engine.UI;

namespace HuntingStand.Platform.Art;

/// <summary>Every full-rectangle picture of the game; the host draws each from shapes.</summary>
public static class PictureNames
{
    /// <summary>The forest environment's landscape.</summary>
    public static readonly Picture Forest = new("forest");

    public static readonly Picture Jungle = new("jungle");

    public static readonly Picture Desert = new("desert");

    /// <summary>The red edge of the screen when the player is hurt.</summary>
    public static readonly Picture Vignette = new("vignette");

    /// <summary>A glow along one edge, where an unseen attacker is.</summary>
    public static readonly Picture EdgeLeft = new("edge-left");

    public static readonly Picture EdgeRight = new("edge-right");

}
