using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>Carousels of cards that show a padlock and their unlock condition while locked.</summary>
public static class CarouselCards
{
    public static HorizontalCarousel Carousel(string name, Transform parent, Vector2 size, Vector2 offset, float spacing)
    {
        var obj = Ui.Box(name, parent, Ui.Centre, size, offset);
        obj.AddComponent(new UiImage { Color = Color.Clear }); // the carousel is dragged anywhere across its width
        return obj.AddComponent(new HorizontalCarousel { Spacing = spacing });
    }

    /// <summary>
    /// A card with a picture (a texture name) or an icon (a sprite name), its title, and a lock mark. Clicking the
    /// centre card calls <paramref name="chosen"/> when it is unlocked; clicking another brings it to the centre.
    /// </summary>
    public static LockableCarouselItem Card(HorizontalCarousel carousel, string name, Vector2 size, string title, Picture? picture, Icon? icon,
        string lockCondition, Func<bool> isUnlocked, Action? chosen)
    {
        var card = Ui.Card(name, carousel.Transform, Ui.Centre, size, default, Palette.CardOpaque);
        var button = card.AddComponent(new UiButton { Normal = Palette.CardOpaque, Hovered = Palette.CardOpaqueRaised, Pressed = Palette.CardOpaqueRaised });
        if (picture is { } shown)
        {
            Ui.Picture("Picture", card.Transform, shown, inset: 8f);
        }
        if (icon is { } glyph)
        {
            Ui.Icon("Icon", card.Transform, glyph, Ui.Centre, size.X * 0.55f, new Vector2(0f, -24f));
        }
        var caption = Ui.Box("Caption", card.Transform, Ui.Bottom, new Vector2(size.X - 16f, 52f), new Vector2(0f, -8f));
        caption.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.55f), CornerRadius = 10f, BlocksPointer = false });
        Ui.Label("Title", caption.Transform, title, TextSize.Button, Ui.Centre, new Vector2(size.X - 16f, 52f), default, TextAlign.Center);

        var shade = Ui.Fill("Shade", card.Transform).AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0f), CornerRadius = Ui.CardRadius, BlocksPointer = false });
        var lockMark = Ui.Fill("Lock", card.Transform);
        // Over a picture the padlock takes the middle; beside an animal's silhouette it keeps to the corner.
        if (icon is null)
        {
            Ui.Icon("Padlock", lockMark.Transform, IconNames.Padlock, Ui.Centre, 64f, new Vector2(0f, -30f));
        }
        else
        {
            Ui.Icon("Padlock", lockMark.Transform, IconNames.Padlock, Ui.TopRight, 40f, new Vector2(-14f, 14f));
        }
        Ui.Label("Condition", lockMark.Transform, lockCondition, TextSize.Body, Ui.Centre, new Vector2(size.X - 24f, 48f),
            new Vector2(0f, icon is null ? 26f : 58f), TextAlign.Center);

        var item = card.AddComponent(new LockableCarouselItem { IsUnlocked = isUnlocked, lockMark = lockMark, shade = shade });
        if (chosen is not null)
        {
            button.Clicked += () =>
            {
                if (item.IsCentre && item.Unlocked)
                {
                    chosen();
                }
            };
        }
        return item;
    }
}
