/*
 * Recolours a card when OnBecameCentre or OnStoppedBeingCentre is called, and on becoming centre
 * also writes its title and swatch to a caption that several cards can share. Tint does the
 * recolouring for both.
 */
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Gallery;

/// <summary>A carousel card of the gallery: lit and outlined in the accent colour while centred, greyed otherwise.</summary>
public sealed class GalleryItem : CarouselItem
{
    public string Title = string.Empty;
    public Color Swatch = Color.White;
    /// <summary>
    /// Optional, like the three fields below: a null one is skipped, so a partly filled item still
    /// works.
    /// </summary>
    public UiRawImage? Picture;
    public UiImage? Card;
    public UiText? CentreLabel;
    public UiImage? CentreSwatch;

    public override void OnBecameCentre(HorizontalCarousel carousel)
    {
        Tint(Color.White, Palette.Accent);
        if (CentreLabel is not null)
        {
            CentreLabel.Text = $"Centre: {Title}";
        }
        if (CentreSwatch is not null)
        {
            CentreSwatch.Color = Swatch;
        }
    }

    /// <summary>
    /// Leaves the caption as it is; the next card to become centre overwrites it.
    /// </summary>
    public override void OnStoppedBeingCentre(HorizontalCarousel carousel) => Tint(new Color(0.5f, 0.5f, 0.5f), Palette.Card);

    private void Tint(Color picture, Color card)
    {
        if (Picture is not null)
        {
            Picture.Color = picture;
        }
        if (Card is not null)
        {
            Card.Color = card;
        }
    }
}
