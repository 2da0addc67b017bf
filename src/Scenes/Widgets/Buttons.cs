using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
namespace HuntingStand.Scenes.Widgets;

public enum ButtonStyle
{
    /// <summary>The one main action of a screen, in the accent colour.</summary>
    Primary,

    /// <summary>Every other button: a raised dark card.</summary>
    Secondary,

    /// <summary>No background: a picture or card that is itself the button.</summary>
    Plain,
}

/// <summary>Buttons with a rounded background, an optional icon beside the words, and the click bound at once.</summary>
public static class Buttons
{
    /// <summary>
    /// A button named <paramref name="name"/> (automation finds it by that name). Its height is at least
    /// <see cref="Ui.MinButtonHeight"/>; <paramref name="onClick"/> is bound to its click.
    /// </summary>
    public static UiButton Make(string name, Transform parent, string text, Vector2 anchor, Vector2 size, Vector2 offset, Action onClick,
        ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null, float fontSize = TextSize.Button)
    {
        size.Y = MathF.Max(size.Y, Ui.MinButtonHeight);
        var obj = Ui.Box(name, parent, anchor, size, offset);
        var background = obj.AddComponent(new UiImage { CornerRadius = MathF.Min(Ui.CardRadius, size.Y / 2f) });
        var button = obj.AddComponent(Styled(style));
        background.Color = button.Normal;
        button.Clicked += onClick;
        var iconSize = MathF.Min(size.Y - 16f, 32f);
        if (icon is { } glyph)
        {
            // Alone, the icon sits in the middle; with words, at the left end, the words centred in the rest.
            var iconAnchor = text.Length == 0 ? Ui.Centre : Ui.Left;
            Ui.Icon(name + "Icon", obj.Transform, glyph, iconAnchor, iconSize, text.Length == 0 ? Vector2.Zero : new Vector2(16f, 0f));
        }
        if (text.Length > 0)
        {
            var inset = icon is null ? 0f : iconSize + 16f;
            Ui.Label(name + "Text", obj.Transform, text, fontSize, Ui.Right, new Vector2(size.X - inset, size.Y), default, TextAlign.Center);
        }
        return button;
    }

    /// <summary>A round icon-only button (back, close).</summary>
    public static UiButton Round(string name, Transform parent, Icon icon, Vector2 anchor, Vector2 offset, Action onClick, float size = 56f) =>
        Make(name, parent, string.Empty, anchor, new Vector2(size), offset, onClick, ButtonStyle.Secondary, icon);

    private static UiButton Styled(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => new UiButton { Normal = Palette.Accent, Hovered = Palette.AccentHover, Pressed = Palette.AccentPressed },
        ButtonStyle.Plain => new UiButton { Normal = Color.Clear, Hovered = new Color(1f, 1f, 1f, 0.08f), Pressed = new Color(1f, 1f, 1f, 0.16f) },
        _ => new UiButton { Normal = Palette.CardRaised, Hovered = new Color(0.2f, 0.21f, 0.24f, 0.95f), Pressed = Palette.AccentPressed },
    };
}
