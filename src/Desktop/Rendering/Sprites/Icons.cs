/*
 * Draws the flat menu and HUD symbols, each method issuing a fixed list of shapes to the `Pen` it
 * is given. No state is kept between calls, so a picture depends only on the pen, plus a direction
 * in the case of `Arrow`. Later shapes cover earlier ones, which is how rims, holes and joints are
 * made: a smaller disc over a larger one leaves a ring. Ring angles start at the right and grow
 * clockwise on screen, so 180 to 360 is an upper half and 0 to 180 a lower one.
 */
using System.Numerics;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>The flat icons of the menus and the HUD, in a unit square.</summary>
internal static class Icons
{
    public static void Padlock(Pen pen)
    {
        pen.Ring(0.5f, 0.44f, 0.15f, 0.23f, 180f, 360f, Palette.Steel);
        // These two stubs carry the shackle down into the body: the half ring ends at y 0.44,
        // while the body starts at 0.47. Their x ranges, 0.27 to 0.35 and 0.65 to 0.73, match the
        // ring's radii of 0.15 and 0.23 around 0.5.
        pen.Box(0.27f, 0.43f, 0.08f, 0.06f, Palette.Steel);
        pen.Box(0.65f, 0.43f, 0.08f, 0.06f, Palette.Steel);
        pen.Box(0.2f, 0.47f, 0.6f, 0.45f, Palette.Gold, 0.25f);
        pen.Circle(0.5f, 0.64f, 0.065f, Palette.Dark);
        pen.Box(0.475f, 0.66f, 0.05f, 0.14f, Palette.Dark);
    }

    public static void Coin(Pen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.46f, Palette.GoldDark);
        pen.Circle(0.5f, 0.5f, 0.4f, Palette.Gold);
        pen.Ring(0.5f, 0.5f, 0.3f, 0.34f, 0f, 360f, Palette.GoldDark);
        // The centre sits at 0.52 because a five-pointed star reaches further up than down: the
        // top tip is at 0.32 and the lower tips near 0.68, which puts the middle at 0.5.
        pen.Star(0.5f, 0.52f, 0.2f, 0.09f, 5, Palette.GoldDark);
    }

    public static void Pause(Pen pen)
    {
        pen.Box(0.24f, 0.18f, 0.18f, 0.64f, Palette.White, 0.4f);
        pen.Box(0.58f, 0.18f, 0.18f, 0.64f, Palette.White, 0.4f);
    }

    public static void Heart(Pen pen)
    {
        pen.Circle(0.33f, 0.38f, 0.2f, Palette.Red);
        pen.Circle(0.67f, 0.38f, 0.2f, Palette.Red);
        // The top edge runs from 0.14 to 0.86, almost the full span of the two circles (0.13 to
        // 0.87), so the lobes flow into the point.
        pen.Triangle(new Vector2(0.14f, 0.45f), new Vector2(0.86f, 0.45f), new Vector2(0.5f, 0.88f), Palette.Red);
    }

    public static void Bullet(Pen pen)
    {
        pen.Box(0.38f, 0.42f, 0.24f, 0.46f, Palette.Brass, 0.2f);
        pen.Box(0.35f, 0.82f, 0.3f, 0.08f, Palette.GoldDark, 0.3f);
        pen.Ellipse(0.5f, 0.36f, 0.12f, 0.2f, Palette.Brown);
        pen.Box(0.38f, 0.36f, 0.24f, 0.08f, Palette.Brown);
    }

    public static void Clock(Pen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Palette.White);
        pen.Circle(0.5f, 0.5f, 0.36f, Palette.Dark);
        pen.Line(0.5f, 0.5f, 0.5f, 0.24f, 0.07f, Palette.White);
        pen.Line(0.5f, 0.5f, 0.68f, 0.58f, 0.07f, Palette.White);
        // The hub goes last to cover the joint where both hands start.
        pen.Circle(0.5f, 0.5f, 0.05f, Palette.White);
    }

    public static void Check(Pen pen)
    {
        pen.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.13f, Palette.Green);
        pen.Line(0.38f, 0.76f, 0.84f, 0.26f, 0.13f, Palette.Green);
    }

    /// <summary>An "i" in a ring: a notice.</summary>
    public static void Info(Pen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.36f, 0.46f, 0f, 360f, Palette.White);
        pen.Circle(0.5f, 0.3f, 0.065f, Palette.White);
        pen.Box(0.44f, 0.42f, 0.12f, 0.34f, Palette.White, 0.4f);
    }

    public static void Cross(Pen pen)
    {
        pen.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.13f, Palette.White);
        pen.Line(0.78f, 0.22f, 0.22f, 0.78f, 0.13f, Palette.White);
    }

    /// <summary>
    /// Draws a chevron; the sign of `direction` mirrors it about x 0.5. With 1 the tip is at 0.72
    /// and the back at 0.38; with -1 they are at 0.28 and 0.62. The strokes overrun each other
    /// slightly at the tip (y 0.52 and 0.48) so that no notch shows there.
    /// </summary>
    public static void Arrow(Pen pen, float direction)
    {
        var tip = 0.5f + 0.22f * direction;
        var back = 0.5f - 0.12f * direction;
        pen.Line(back, 0.18f, tip, 0.52f, 0.13f, Palette.White);
        pen.Line(tip, 0.48f, back, 0.82f, 0.13f, Palette.White);
    }

    public static void Gear(Pen pen)
    {
        // Eight teeth, 45 degrees apart, each a thick line from radius 0.25 to 0.45. The disc of
        // radius 0.3 drawn afterwards hides their inner ends, so the teeth stand out by 0.15.
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var from = new Vector2(0.5f, 0.5f) + d * 0.25f;
            var to = new Vector2(0.5f, 0.5f) + d * 0.45f;
            pen.Line(from.X, from.Y, to.X, to.Y, 0.14f, Palette.Steel);
        }
        pen.Circle(0.5f, 0.5f, 0.3f, Palette.Steel);
        pen.Circle(0.5f, 0.5f, 0.12f, Palette.Dark);
    }

    public static void Trophy(Pen pen)
    {
        // The lower half ring is the bowl; its outer radius of 0.34 spans x 0.16 to 0.84, the same
        // as the rim box below.
        pen.Ring(0.5f, 0.3f, 0.2f, 0.34f, 0f, 180f, Palette.Gold);
        pen.Box(0.16f, 0.16f, 0.68f, 0.14f, Palette.Gold);
        pen.Ring(0.2f, 0.32f, 0.06f, 0.1f, 90f, 270f, Palette.GoldDark);
        pen.Ring(0.8f, 0.32f, 0.06f, 0.1f, -90f, 90f, Palette.GoldDark);
        pen.Box(0.45f, 0.6f, 0.1f, 0.16f, Palette.GoldDark);
        pen.Box(0.3f, 0.76f, 0.4f, 0.1f, Palette.Gold, 0.3f);
    }

    public static void Speaker(Pen pen)
    {
        pen.Box(0.14f, 0.38f, 0.16f, 0.24f, Palette.White);
        // The cone is a four-sided shape, split into two triangles along the diagonal from (0.26,
        // 0.38) to (0.5, 0.84).
        pen.Triangle(new Vector2(0.26f, 0.38f), new Vector2(0.5f, 0.16f), new Vector2(0.5f, 0.84f), Palette.White);
        pen.Triangle(new Vector2(0.26f, 0.38f), new Vector2(0.26f, 0.62f), new Vector2(0.5f, 0.84f), Palette.White);
        pen.Ring(0.5f, 0.5f, 0.16f, 0.21f, -45f, 45f, Palette.White);
        pen.Ring(0.5f, 0.5f, 0.29f, 0.34f, -45f, 45f, Palette.White);
    }

    public static void Music(Pen pen)
    {
        pen.Ellipse(0.3f, 0.76f, 0.12f, 0.09f, Palette.White);
        pen.Ellipse(0.72f, 0.68f, 0.12f, 0.09f, Palette.White);
        pen.Line(0.4f, 0.76f, 0.4f, 0.2f, 0.06f, Palette.White);
        pen.Line(0.82f, 0.68f, 0.82f, 0.12f, 0.06f, Palette.White);
        pen.Line(0.4f, 0.22f, 0.82f, 0.14f, 0.1f, Palette.White);
    }

    public static void Crosshair(Pen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.3f, 0.34f, 0f, 360f, Palette.White);
        pen.Line(0.5f, 0.06f, 0.5f, 0.36f, 0.05f, Palette.White);
        pen.Line(0.5f, 0.64f, 0.5f, 0.94f, 0.05f, Palette.White);
        pen.Line(0.06f, 0.5f, 0.36f, 0.5f, 0.05f, Palette.White);
        pen.Line(0.64f, 0.5f, 0.94f, 0.5f, 0.05f, Palette.White);
        pen.Circle(0.5f, 0.5f, 0.035f, Palette.Red);
    }

    public static void Reload(Pen pen)
    {
        // The arc covers 280 degrees, and the arrowhead sits over its start at -60, the upper
        // right.
        pen.Ring(0.5f, 0.5f, 0.26f, 0.36f, -60f, 220f, Palette.White);
        pen.Triangle(new Vector2(0.62f, 0.1f), new Vector2(0.9f, 0.3f), new Vector2(0.6f, 0.42f), Palette.White);
    }

    public static void Zoom(Pen pen)
    {
        pen.Ring(0.42f, 0.42f, 0.22f, 0.3f, 0f, 360f, Palette.White);
        // The handle starts about 0.28 from the lens centre, inside the ring's band of 0.22 to
        // 0.3, so it joins the rim without entering the glass.
        pen.Line(0.62f, 0.62f, 0.86f, 0.86f, 0.12f, Palette.White);
        pen.Line(0.42f, 0.3f, 0.42f, 0.54f, 0.06f, Palette.White);
        pen.Line(0.3f, 0.42f, 0.54f, 0.42f, 0.06f, Palette.White);
    }
}
