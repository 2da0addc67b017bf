using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// The loading panel of a menu stack, with its five variants: 0 ordinary, 1 after a completed level, 2 paused,
/// 3 after a failed level, 4 the time ran out. Each shows a picture (the chosen environment's, once there is one), a heading, a tip, a progress bar and its percentage.
/// </summary>
public static class LoadingPanel
{
    private static readonly (Picture Picture, string Heading, string Tip)[] Variants =
    [
        (PictureNames.Forest, "Loading", "Aim for the shoulder"),
        (PictureNames.Forest, "Level complete", "Every level you finish opens the next stand"),
        (PictureNames.Jungle, "Paused", "Hold still before you shoot"),
        (PictureNames.Desert, "Level failed", "Every stand can be tried again"),
        (PictureNames.Forest, "Time's up", "Watch a video for 20 more seconds"),
    ];

    // The loading panel shows the rectangle ad (300 x 250, bottom left): the band is tall enough to hold it, and its
    // words and bar are centred clear of it, so the ad has a corner of the band to itself instead of standing over
    // the band's edge. The splash's band has the same height.
    private const float BandHeight = 260f;

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden until a move or a load shows it.</summary>
    public static LoadingScript Build(Transform canvas)
    {
        var root = Ui.Fill("LoadingScreen", canvas);
        // Blocks the pointer while it shows; a back key pressed meanwhile acts once it is gone.
        root.AddComponent(new UiImage { Color = Color.FromHex("#101418"), HoldsBackKey = true });
        var script = new LoadingScript
        {
            LoadingPanels = new GameObject[Variants.Length],
            slider = new UiImage[Variants.Length],
            ProgressText = new UiText[Variants.Length],
        };
        for (var i = 0; i < Variants.Length; i++)
        {
            var (picture, heading, tip) = Variants[i];
            var variant = Ui.Fill("LoadingVariant" + i, root.Transform);
            var image = Ui.Picture("Picture", variant.Transform, picture);
            image.GameObject.AddComponent(new EnvironmentPicture { Image = image, Fallback = picture });
            var band = Ui.BottomBand("Band", variant.Transform, BandHeight);
            band.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.62f), BlocksPointer = false });
            Ui.Label("Heading", band.Transform, heading, TextSize.Title, Ui.Top, new Vector2(640f, 52f), new Vector2(0f, 40f), TextAlign.Center);
            Ui.Label("Tip", band.Transform, tip, TextSize.Button, Ui.Top, new Vector2(640f, 34f), new Vector2(0f, 98f), TextAlign.Center, Palette.TextMuted);
            script.slider[i] = Ui.Bar("Bar", band.Transform, Ui.Bottom, new Vector2(640f, 14f), new Vector2(0f, -62f));
            script.ProgressText[i] = Ui.Label("Percent", band.Transform, string.Empty, TextSize.Body, Ui.Bottom, new Vector2(200f, 28f),
                new Vector2(0f, -24f), TextAlign.Center);
            script.LoadingPanels[i] = variant;
            variant.SetActive(false);
        }
        root.AddComponent(script);
        root.SetActive(false);
        return script;
    }
}
