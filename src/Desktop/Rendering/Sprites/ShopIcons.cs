/*
 * Draws the gift, video and gun symbols from a few pen shapes each, relying on later shapes
 * covering earlier ones.
 */
using System.Numerics;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>The icons of the shop and the rewards: a gift box, a video and a gun, in a unit square.</summary>
internal static class ShopIcons
{
    public static void Gift(Pen pen)
    {
        pen.Box(0.14f, 0.42f, 0.72f, 0.46f, Palette.Red, 0.15f);
        pen.Box(0.1f, 0.3f, 0.8f, 0.16f, Palette.Red, 0.2f);
        // Painted after both red boxes, so one ribbon runs unbroken over lid and body, from y 0.3
        // to 0.88.
        pen.Box(0.44f, 0.3f, 0.12f, 0.58f, Palette.Gold);
        pen.Ellipse(0.36f, 0.22f, 0.13f, 0.08f, Palette.Gold);
        pen.Ellipse(0.64f, 0.22f, 0.13f, 0.08f, Palette.Gold);
    }

    public static void Video(Pen pen)
    {
        pen.Box(0.08f, 0.22f, 0.84f, 0.56f, Palette.White, 0.2f);
        pen.Triangle(new Vector2(0.4f, 0.35f), new Vector2(0.4f, 0.65f), new Vector2(0.66f, 0.5f), Palette.Dark);
    }

    public static void Gun(Pen pen)
    {
        pen.Box(0.1f, 0.36f, 0.62f, 0.14f, Palette.Steel, 0.2f);
        // The barrel starts at 0.7, inside the receiver's end at 0.72, so no gap shows between
        // them.
        pen.Box(0.7f, 0.39f, 0.22f, 0.07f, Palette.SteelDark);
        pen.Line(0.26f, 0.48f, 0.2f, 0.72f, 0.13f, Palette.Brown);
        pen.Line(0.46f, 0.48f, 0.5f, 0.68f, 0.08f, Palette.SteelDark);
        pen.Box(0.02f, 0.34f, 0.12f, 0.2f, Palette.Brown, 0.3f);
    }
}
