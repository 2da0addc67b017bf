/*
 * Builds one shared Icon for each drawing the game can ask for, each made from nothing but a short
 * text name. Screens can refer to an icon through its field, while All gathers the same instances
 * into one array for code that must go through the whole set. The fields are filled once, in the
 * order they are written, when the class is first initialised, and there are no methods or later
 * steps.
 */
using HuntingStand.Engine.UI;

namespace HuntingStand.Platform.Art;

/// <summary>Every icon of the game; the host draws each from shapes (nothing is loaded from disk).</summary>
public static class IconNames
{
    /// <summary>
    /// The string is all that sets one icon apart from another, so each must stay unique; renaming
    /// a field leaves it unchanged, but editing the string changes which drawing is asked for.
    /// </summary>
    public static readonly Icon Padlock = new("padlock");
    public static readonly Icon Coin = new("coin");
    public static readonly Icon Star = new("star");
    public static readonly Icon Pause = new("pause");
    public static readonly Icon Play = new("play");
    public static readonly Icon Deer = new("deer");
    public static readonly Icon Boar = new("boar");
    public static readonly Icon Bird = new("bird");
    public static readonly Icon Rabbit = new("rabbit");
    public static readonly Icon Fox = new("fox");
    public static readonly Icon Wolf = new("wolf");
    public static readonly Icon Coyote = new("coyote");
    public static readonly Icon Leopard = new("leopard");
    public static readonly Icon Bear = new("bear");
    public static readonly Icon Monkey = new("monkey");
    public static readonly Icon Antelope = new("antelope");
    public static readonly Icon Camel = new("camel");
    public static readonly Icon Heart = new("heart");
    public static readonly Icon Bullet = new("bullet");
    public static readonly Icon Clock = new("clock");
    public static readonly Icon Sun = new("sun");
    public static readonly Icon Moon = new("moon");
    public static readonly Icon Check = new("check");
    public static readonly Icon Cross = new("cross");
    public static readonly Icon Info = new("info");
    /// <summary>
    /// Names of several words are lower case and joined by hyphens, so ArrowLeft becomes
    /// "arrow-left".
    /// </summary>
    public static readonly Icon ArrowLeft = new("arrow-left");
    public static readonly Icon ArrowRight = new("arrow-right");
    public static readonly Icon Gear = new("gear");
    public static readonly Icon Trophy = new("trophy");
    public static readonly Icon Speaker = new("speaker");
    public static readonly Icon Music = new("music");
    public static readonly Icon Crosshair = new("crosshair");
    public static readonly Icon Reload = new("reload");
    public static readonly Icon Zoom = new("zoom");
    public static readonly Icon Gift = new("gift");
    public static readonly Icon Video = new("video");
    /// <summary>
    /// A general gun, separate from the icons for particular guns that follow.
    /// </summary>
    public static readonly Icon Gun = new("gun");

    /// <summary>One picture per gun, for the screens that show which gun is which.</summary>
    public static readonly Icon HuntingRifle = new("hunting-rifle");
    public static readonly Icon MarksmanRifle = new("marksman-rifle");
    public static readonly Icon Smg = new("smg");
    public static readonly Icon Ak47 = new("ak47");
    public static readonly Icon Carbine = new("carbine");
    public static readonly Icon Pistol = new("pistol");
    public static readonly Icon Shotgun = new("shotgun");
    public static readonly Icon Grenade = new("grenade");
    /// <summary>
    /// Not a gun, although it follows them directly.
    /// </summary>
    public static readonly Icon Warning = new("warning");

    /// <summary>The marks a shot leaves on the crosshair: a hit, and a kill.</summary>
    public static readonly Icon HitMark = new("hit-mark");
    public static readonly Icon KillMark = new("kill-mark");

    /// <summary>
    /// Must stay below every icon field: static initialisers run from top to bottom, so an icon
    /// declared after this array would still be unset when copied into it. The list is kept by
    /// hand, so a new icon needs both a field and an entry here.
    /// </summary>
    public static readonly Icon[] All = [Padlock, Coin, Star, Pause, Play, Deer, Boar, Bird, Rabbit, Fox, Wolf, Coyote, Leopard, Bear, Monkey, Antelope, Camel, Heart, Bullet, Clock, Sun, Moon, Check, Cross, Info, ArrowLeft, ArrowRight, Gear, Trophy, Speaker, Music, Crosshair, Reload, Zoom, Gift, Video, Gun, HuntingRifle, MarksmanRifle, Smg, Ak47, Carbine, Pistol, Shotgun, Grenade, Warning, HitMark, KillMark];
}
