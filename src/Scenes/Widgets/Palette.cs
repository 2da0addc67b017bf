using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Widgets;

/// <summary>The menu look: dark translucent cards, one hunter-orange accent for the main action, white text.</summary>
public static class Palette
{
    public static readonly Color Card = new(0.07f, 0.08f, 0.09f, 0.78f);
    /// <summary>For cards that hold many controls or pictures, so the moving backdrop does not show through them.</summary>
    public static readonly Color CardSolid = new(0.07f, 0.08f, 0.09f, 0.96f);
    public static readonly Color CardRaised = new(0.13f, 0.14f, 0.16f, 0.9f);
    /// <summary>Carousel cards: opaque, since the backdrop moving behind their words would make them hard to read.</summary>
    public static readonly Color CardOpaque = new(0.07f, 0.08f, 0.09f, 1f);
    public static readonly Color CardOpaqueRaised = new(0.13f, 0.14f, 0.16f, 1f);
    public static readonly Color Scrim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Accent = Color.FromHex("#E8701A");
    public static readonly Color AccentHover = Color.FromHex("#F58A38");
    public static readonly Color AccentPressed = Color.FromHex("#B9550F");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#C9CED6");
    public static readonly Color Gold = Color.FromHex("#F2C230");
}

/// <summary>One sans-serif family in three sizes at 720p; nothing smaller than 14.</summary>
public static class TextSize
{
    public const float Title = 40f;
    public const float Button = 24f;
    public const float Body = 18f;
    public const float Small = 14f;
}
