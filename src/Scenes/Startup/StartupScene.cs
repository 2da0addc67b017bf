using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// The start scene: the splash picture with the title, a tip and the time-driven bar while the game starts up.
/// The services that start here and survive every later load sit beside it.
/// </summary>
public static class StartupScene
{
    public const string Tip = "Hold still before you shoot";

    /// <summary>What the splash is made of, for the start-up scenes that carry its look on.</summary>
    public sealed record SplashObjects(GameObject Canvas, UiText Tip, UiImage Bar, UiText Percent);

    public static void Build(Scene scene)
    {
        var splash = Splash(scene, Tip);
        splash.Canvas.AddComponent(new SplashScript { slider = splash.Bar, ProgressText = splash.Percent });
        StartupServices.Add();
    }

    /// <summary>The splash's picture, title card, tip line, bar and percentage.</summary>
    public static SplashObjects Splash(Scene scene, string tip)
    {
        scene.Look.SkyTop = Color.FromHex("#2B3A2E");
        scene.Look.SkyHorizon = Color.FromHex("#11161A");

        var canvas = Ui.Canvas("SplashCanvas");
        Ui.Picture("Picture", canvas.Transform, PictureNames.Forest);
        var shade = Ui.BottomBand("Shade", canvas.Transform, 260f);
        shade.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.6f), BlocksPointer = false });

        var card = Ui.Card("TitleCard", canvas.Transform, Ui.Top, new Vector2(560f, 112f), new Vector2(0f, 64f));
        Ui.Label("Title", card.Transform, "Hunting Stand", TextSize.Title, Ui.Top, new Vector2(560f, 56f), new Vector2(0f, 14f), TextAlign.Center);
        Ui.Label("Tagline", card.Transform, "Climb the stand. Wait. Take the shot.", TextSize.Body, Ui.Top, new Vector2(560f, 28f), new Vector2(0f, 70f),
            TextAlign.Center, Palette.TextMuted);

        var tipLabel = Ui.Label("Tip", canvas.Transform, tip, TextSize.Button, Ui.Bottom, new Vector2(900f, 36f), new Vector2(0f, -118f), TextAlign.Center);
        var bar = Ui.Bar("Bar", canvas.Transform, Ui.Bottom, new Vector2(640f, 14f), new Vector2(0f, -80f));
        var percent = Ui.Label("Percent", canvas.Transform, "0%", TextSize.Body, Ui.Bottom, new Vector2(200f, 28f), new Vector2(0f, -40f), TextAlign.Center,
            Palette.TextMuted);
        return new SplashObjects(canvas, tipLabel, bar, percent);
    }
}
