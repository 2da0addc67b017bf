/*
 * Builds plain interface objects, either stretched over their parent or placed by anchor, size and
 * offset. Canvas makes a root; the other methods hang children below a given parent and return the
 * object or component for the caller to build on. Button and CardWithTitle are composed from Box,
 * with text laid on top. Nothing is kept between calls except the fixed colours.
 */
using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Hunting;

/// <summary>Small builders for the hunting scene's interface: boxes, labels and buttons in reference pixels.</summary>
internal static class HuntWidgets
{
    public static readonly Color Card = new(0.07f, 0.09f, 0.08f, 0.92f);
    public static readonly Color Accent = new(0.95f, 0.62f, 0.18f, 1f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Soft = new(0.85f, 0.88f, 0.82f, 1f);

    public static GameObject Canvas(string name, int sortOrder)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>A child stretched over its parent, optionally with a backdrop colour.</summary>
    public static GameObject Fill(string name, Transform parent, Color? backdrop = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        // Without a backdrop no image is added at all, and the object only groups its children.
        if (backdrop is { } colour)
        {
            obj.AddComponent(new UiImage { Color = colour });
        }
        return obj;
    }

    public static GameObject Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, float corner = 0f)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, size, offset);
        obj.AddComponent(new UiImage { Color = colour, CornerRadius = corner });
        return obj;
    }

    public static UiText Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string text, float fontSize,
        TextAlign align = TextAlign.Center, Color? colour = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, size, offset);
        // The colour is nullable because a default argument must be a compile-time constant; null
        // becomes white here.
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Align = align, Color = colour ?? Color.White });
    }

    /// <summary>A rounded button with a centred caption; automation finds it by <paramref name="name"/>.</summary>
    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string caption,
        float fontSize = 26f, Color? tint = null)
    {
        // A corner radius of half the height gives fully rounded ends: a button 60 high gets 30.
        var obj = Box(name, parent, anchor, size, offset, tint ?? new Color(0.12f, 0.13f, 0.15f, 0.85f), corner: size.Y / 2f);
        var button = obj.AddComponent(new UiButton());
        // Only an explicit tint replaces the button's Normal colour; otherwise the component keeps
        // its own default while the box uses the dark fallback.
        if (tint is { } colour)
        {
            button.Normal = colour;
        }
        // The suffix keeps the caption's name different from the button's, so a search by the
        // button's name does not land on its text.
        var label = new GameObject(name + " caption", obj.Transform);
        label.AddComponent<UiRect>().Stretch();
        label.AddComponent(new UiText { Text = caption, FontSize = fontSize, Align = TextAlign.Center });
        return button;
    }

    /// <summary>A centred card with a title, for the pause and level-end panels.</summary>
    public static GameObject CardWithTitle(Transform panel, string title, Vector2 size, Color titleColour)
    {
        var card = Box("Card", panel, new Vector2(0.5f, 0.5f), size, Vector2.Zero, Card, corner: 18f);
        // Anchor (0.5, 0) is the top centre, as y runs downwards. The stripe therefore lies along
        // the card's top edge, and the title starts 24 below it in the same colour.
        Box("Card stripe", card.Transform, new Vector2(0.5f, 0f), new Vector2(size.X, 6f), new Vector2(0f, 0f), titleColour);
        Label("Title", card.Transform, new Vector2(0.5f, 0f), new Vector2(size.X, 70f), new Vector2(0f, 24f), title, 44f, colour: titleColour);
        return card;
    }
}
