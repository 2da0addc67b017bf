/*
 * Draws icons and pictures by looking up their key in two static tables of drawing routines. An
 * icon's routine gets a Pen built from the target rectangle and the tint, and returns nothing; a
 * picture's routine gets the rectangle and tint themselves and reports whether it drew. The Knows
 * overloads only consult the tables, so a caller can ask first without drawing. The tables are not
 * written to after they are built, and every draw brings its own rectangle and tint, so one call
 * leaves nothing here for the next.
 */
using System.Numerics;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// The game's icons and pictures, drawn from shapes (nothing is loaded from disk): icons for
/// <see cref="HuntingStand.Engine.UI.UiImage.Sprite"/> and pictures for <see cref="HuntingStand.Engine.UI.UiRawImage.Texture"/>.
/// Unknown ones draw nothing and return false, so the caller can fall back to a plain colour.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>
    /// To add an icon, give its key an entry here: Knows and Draw both work from this table alone.
    /// The index form of the initialiser lets a repeated key silently replace the earlier entry
    /// instead of throwing. Shapes written inline use coordinates within 0..1 whatever the
    /// rectangle's size; the Play triangle runs from 0.28 to 0.82 across, with its tip at half
    /// height. The lambdas read their Palette colour when they run, not when the table is filled.
    /// </summary>
    private static readonly Dictionary<Icon, Action<Pen>> IconDrawings = new()
    {
        [IconNames.Padlock] = Icons.Padlock,
        [IconNames.Coin] = Icons.Coin,
        [IconNames.Star] = static pen => pen.Star(0.5f, 0.53f, 0.46f, 0.2f, 5, Palette.Gold),
        [IconNames.Pause] = Icons.Pause,
        [IconNames.Play] = static pen => pen.Triangle(new Vector2(0.28f, 0.18f), new Vector2(0.28f, 0.82f), new Vector2(0.82f, 0.5f), Palette.White),
        [IconNames.Deer] = Animals.Deer,
        [IconNames.Boar] = Animals.Boar,
        [IconNames.Bird] = Animals.Bird,
        [IconNames.Rabbit] = SmallAnimals.Rabbit,
        [IconNames.Fox] = Predators.Fox,
        [IconNames.Wolf] = Predators.Wolf,
        [IconNames.Coyote] = Predators.Coyote,
        [IconNames.Leopard] = Predators.Leopard,
        [IconNames.Bear] = Predators.Bear,
        [IconNames.Monkey] = SmallAnimals.Monkey,
        [IconNames.Antelope] = SmallAnimals.Antelope,
        [IconNames.Camel] = SmallAnimals.Camel,
        [IconNames.Info] = Icons.Info,
        [IconNames.Heart] = Icons.Heart,
        [IconNames.Bullet] = Icons.Bullet,
        [IconNames.Clock] = Icons.Clock,
        [IconNames.Sun] = SkyIcons.Sun,
        [IconNames.Moon] = SkyIcons.Moon,
        [IconNames.Check] = Icons.Check,
        [IconNames.Cross] = Icons.Cross,
        [IconNames.ArrowLeft] = static pen => Icons.Arrow(pen, -1f),
        [IconNames.ArrowRight] = static pen => Icons.Arrow(pen, 1f),
        [IconNames.Gear] = Icons.Gear,
        [IconNames.Trophy] = Icons.Trophy,
        [IconNames.Speaker] = Icons.Speaker,
        [IconNames.Music] = Icons.Music,
        [IconNames.Crosshair] = Icons.Crosshair,
        [IconNames.Reload] = Icons.Reload,
        [IconNames.Zoom] = Icons.Zoom,
        [IconNames.Gift] = ShopIcons.Gift,
        [IconNames.Video] = ShopIcons.Video,
        [IconNames.Gun] = ShopIcons.Gun,
        [IconNames.HuntingRifle] = GunIcons.HuntingRifle,
        [IconNames.MarksmanRifle] = GunIcons.MarksmanRifle,
        [IconNames.Smg] = GunIcons.Smg,
        [IconNames.Ak47] = GunIcons.Ak47,
        [IconNames.Carbine] = GunIcons.Carbine,
        [IconNames.Pistol] = GunIcons.Pistol,
        [IconNames.Shotgun] = GunIcons.Shotgun,
        [IconNames.Grenade] = ActorIcons.Grenade,
        [IconNames.Warning] = ActorIcons.Warning,
        [IconNames.HitMark] = Marks.Hit,
        [IconNames.KillMark] = Marks.Kill,
    };

    /// <summary>
    /// Unlike the icon routines these return a bool, which becomes the result of DrawPicture, so a
    /// listed picture can still report that it drew nothing. The three landscapes share one routine
    /// and differ only in the scene passed to it; the two edges share another and differ in the
    /// side.
    /// </summary>
    private static readonly Dictionary<Picture, Func<Rectangle, EngineColor, bool>> PictureDrawings = new()
    {
        [PictureNames.Forest] = static (r, t) => Pictures.Landscape(r, t, Pictures.Forest),
        [PictureNames.Jungle] = static (r, t) => Pictures.Landscape(r, t, Pictures.Jungle),
        [PictureNames.Desert] = static (r, t) => Pictures.Landscape(r, t, Pictures.Desert),
        [PictureNames.Vignette] = VignettePicture.Draw,
        [PictureNames.EdgeLeft] = static (r, t) => ActorIcons.EdgeGlow(r, t, left: true),
        [PictureNames.EdgeRight] = static (r, t) => ActorIcons.EdgeGlow(r, t, left: false),
    };

    /// <summary>True when the library has a drawing of the icon.</summary>
    public static bool Knows(Icon icon) => IconDrawings.ContainsKey(icon);

    /// <summary>
    /// Looks only for the key, without running the drawing, so the drawing's own result can still
    /// make DrawPicture return false.
    /// </summary>
    public static bool Knows(Picture picture) => PictureDrawings.ContainsKey(picture);

    /// <summary>Draws the icon into <paramref name="rect"/>; false for an icon this library cannot draw.</summary>
    public static bool Draw(Icon icon, Rectangle rect, EngineColor tint)
    {
        // An unlisted icon leaves before a Pen is made, so nothing has been drawn when false is
        // returned.
        if (!IconDrawings.TryGetValue(icon, out var draw))
        {
            return false;
        }
        // A new Pen for each call carries this rectangle and tint, which lets one table entry
        // serve icons of differing size and colour. The routine returns nothing, so the true below
        // means that the icon was listed.
        draw(new Pen(rect, tint));
        return true;
    }

    /// <summary>Full-rectangle pictures (environment views, the pain vignette); false for an unknown one.</summary>
    public static bool DrawPicture(Picture picture, Rectangle rect, EngineColor tint) =>
        PictureDrawings.TryGetValue(picture, out var draw) && draw(rect, tint);
}

/// <summary>The few colours the icons share.</summary>
internal static class Palette
{
    /// <summary>
    /// Components run from 0 to 1; the hex colours below give the same channels as bytes.
    /// </summary>
    public static readonly EngineColor White = new(1f, 1f, 1f);
    /// <summary>
    /// Hex F2 is 242 of 255, so red is about 0.95.
    /// </summary>
    public static readonly EngineColor Gold = EngineColor.FromHex("#F2C230");
    /// <summary>
    /// Lower than Gold in all three channels; red, for one, falls from 242 to 194, about four
    /// fifths.
    /// </summary>
    public static readonly EngineColor GoldDark = EngineColor.FromHex("#C28E12");
    public static readonly EngineColor Steel = EngineColor.FromHex("#C9CED6");
    public static readonly EngineColor SteelDark = EngineColor.FromHex("#7D8591");
    public static readonly EngineColor Brass = EngineColor.FromHex("#D9A441");
    public static readonly EngineColor Red = EngineColor.FromHex("#E0463C");
    public static readonly EngineColor Green = EngineColor.FromHex("#5CC16A");
    public static readonly EngineColor Brown = EngineColor.FromHex("#9A6B3F");
    public static readonly EngineColor BrownLight = EngineColor.FromHex("#D9B58C");
    public static readonly EngineColor Dark = EngineColor.FromHex("#1B1E23");
    public static readonly EngineColor MoonLight = EngineColor.FromHex("#F3EBC8");
}
