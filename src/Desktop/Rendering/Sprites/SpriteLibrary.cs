using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// The game's icons and pictures, drawn from shapes by name (nothing is loaded from disk): icons for
/// <see cref="HuntingStand.Engine.UI.UiImage.Sprite"/> and pictures for <see cref="HuntingStand.Engine.UI.UiRawImage.Texture"/>.
/// Unknown names draw nothing and return false, so the caller can fall back to a plain colour.
/// </summary>
public static class SpriteLibrary
{
    public static readonly string[] IconNames =
    [
        "padlock", "coin", "star", "pause", "play", "deer", "boar", "bird", "rabbit", "fox", "wolf", "coyote", "leopard", "bear", "monkey", "antelope",
        "camel", "heart", "bullet", "clock", "check", "cross", "info",
        "arrow-left", "arrow-right", "gear", "trophy", "speaker", "music", "crosshair", "reload", "zoom",
        "gift", "video", "gun", "grenade", "warning", "hit-mark", "kill-mark",
    ];

    public static bool Draw(string name, Rectangle rect, EngineColor tint)
    {
        var pen = new Pen(rect, tint);
        switch (name)
        {
            case "padlock": Icons.Padlock(pen); return true;
            case "coin": Icons.Coin(pen); return true;
            case "star": pen.Star(0.5f, 0.53f, 0.46f, 0.2f, 5, Palette.Gold); return true;
            case "pause": Icons.Pause(pen); return true;
            case "play": pen.Triangle(new Vector2(0.28f, 0.18f), new Vector2(0.28f, 0.82f), new Vector2(0.82f, 0.5f), Palette.White); return true;
            case "deer": Animals.Deer(pen); return true;
            case "boar": Animals.Boar(pen); return true;
            case "bird": Animals.Bird(pen); return true;
            case "rabbit": SmallAnimals.Rabbit(pen); return true;
            case "fox": Predators.Fox(pen); return true;
            case "wolf": Predators.Wolf(pen); return true;
            case "coyote": Predators.Coyote(pen); return true;
            case "leopard": Predators.Leopard(pen); return true;
            case "bear": Predators.Bear(pen); return true;
            case "monkey": SmallAnimals.Monkey(pen); return true;
            case "antelope": SmallAnimals.Antelope(pen); return true;
            case "camel": SmallAnimals.Camel(pen); return true;
            case "info": Icons.Info(pen); return true;
            case "heart": Icons.Heart(pen); return true;
            case "bullet": Icons.Bullet(pen); return true;
            case "clock": Icons.Clock(pen); return true;
            case "check": Icons.Check(pen); return true;
            case "cross": Icons.Cross(pen); return true;
            case "arrow-left": Icons.Arrow(pen, -1f); return true;
            case "arrow-right": Icons.Arrow(pen, 1f); return true;
            case "gear": Icons.Gear(pen); return true;
            case "trophy": Icons.Trophy(pen); return true;
            case "speaker": Icons.Speaker(pen); return true;
            case "music": Icons.Music(pen); return true;
            case "crosshair": Icons.Crosshair(pen); return true;
            case "reload": Icons.Reload(pen); return true;
            case "zoom": Icons.Zoom(pen); return true;
            case "gift": ShopIcons.Gift(pen); return true;
            case "video": ShopIcons.Video(pen); return true;
            case "gun": ShopIcons.Gun(pen); return true;
            case "grenade": ActorIcons.Grenade(pen); return true;
            case "warning": ActorIcons.Warning(pen); return true;
            case "hit-mark": Marks.Hit(pen); return true;
            case "kill-mark": Marks.Kill(pen); return true;
            default: return false;
        }
    }

    /// <summary>Full-rectangle pictures (environment views, the pain vignette); false for an unknown name.</summary>
    public static bool DrawPicture(string name, Rectangle rect, EngineColor tint) => name switch
    {
        "forest" or "env1" => Pictures.Landscape(rect, tint, Pictures.Forest),
        "jungle" or "env2" => Pictures.Landscape(rect, tint, Pictures.Jungle),
        "desert" or "env3" => Pictures.Landscape(rect, tint, Pictures.Desert),
        "vignette" => Pictures.Vignette(rect, tint),
        "edge-left" => ActorIcons.EdgeGlow(rect, tint, left: true),
        "edge-right" => ActorIcons.EdgeGlow(rect, tint, left: false),
        _ => false,
    };
}

/// <summary>The few colours the icons share.</summary>
internal static class Palette
{
    public static readonly EngineColor White = new(1f, 1f, 1f);
    public static readonly EngineColor Gold = EngineColor.FromHex("#F2C230");
    public static readonly EngineColor GoldDark = EngineColor.FromHex("#C28E12");
    public static readonly EngineColor Steel = EngineColor.FromHex("#C9CED6");
    public static readonly EngineColor SteelDark = EngineColor.FromHex("#7D8591");
    public static readonly EngineColor Brass = EngineColor.FromHex("#D9A441");
    public static readonly EngineColor Red = EngineColor.FromHex("#E0463C");
    public static readonly EngineColor Green = EngineColor.FromHex("#5CC16A");
    public static readonly EngineColor Brown = EngineColor.FromHex("#9A6B3F");
    public static readonly EngineColor BrownLight = EngineColor.FromHex("#D9B58C");
    public static readonly EngineColor Dark = EngineColor.FromHex("#1B1E23");
}
