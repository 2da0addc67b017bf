/*
 * Paints the deer, boar and bird as stacks of flat shapes through a `Pen`, in fractions of a unit
 * square. Paint order does the work of outlines: limbs go down first, the body covers their upper
 * ends, and details in other colours come last. `Grazer` holds the plain long-legged build, which
 * `Deer` completes with antlers and which the antelope drawing in `SmallAnimals` also uses, so a
 * change to it alters both animals.
 */
using System.Numerics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Animal silhouettes for the hunt's counters and the animal cards, facing right.</summary>
internal static class Animals
{
    private static readonly Color DeerBody = Color.FromHex("#B07A45");
    private static readonly Color BoarBody = Color.FromHex("#9C7B62");

    /// <summary>
    /// The antlers are placed by hand against the head that `Grazer` leaves centred at (0.8, 0.3),
    /// so moving that head means moving these lines too. The white rump patch is centred at x 0.27,
    /// the rear edge of the body (0.52 - 0.25).
    /// </summary>
    public static void Deer(Pen pen)
    {
        Grazer(pen, DeerBody, Palette.BrownLight);
        pen.Line(0.76f, 0.26f, 0.7f, 0.08f, 0.03f, Palette.BrownLight);
        pen.Line(0.72f, 0.14f, 0.64f, 0.1f, 0.03f, Palette.BrownLight);
        pen.Line(0.8f, 0.25f, 0.86f, 0.08f, 0.03f, Palette.BrownLight);
        pen.Line(0.84f, 0.14f, 0.92f, 0.12f, 0.03f, Palette.BrownLight);
        pen.Circle(0.27f, 0.5f, 0.04f, Palette.White);
    }

    /// <summary>A deer's build without its antlers: long legs, a raised neck, a light belly.</summary>
    internal static void Grazer(Pen pen, Color c, Color belly)
    {
        pen.Line(0.34f, 0.6f, 0.32f, 0.9f, 0.055f, c);
        pen.Line(0.42f, 0.6f, 0.44f, 0.9f, 0.055f, c);
        pen.Line(0.62f, 0.6f, 0.6f, 0.9f, 0.055f, c);
        pen.Line(0.7f, 0.6f, 0.72f, 0.9f, 0.055f, c);
        pen.Ellipse(0.52f, 0.55f, 0.25f, 0.12f, c);
        pen.Ellipse(0.52f, 0.6f, 0.18f, 0.06f, belly);
        pen.Line(0.7f, 0.52f, 0.78f, 0.32f, 0.1f, c);
        pen.Ellipse(0.8f, 0.3f, 0.08f, 0.055f, c);
        pen.Triangle(new Vector2(0.84f, 0.27f), new Vector2(0.93f, 0.33f), new Vector2(0.84f, 0.34f), c);
    }

    public static void Boar(Pen pen)
    {
        var c = BoarBody;
        pen.Line(0.3f, 0.62f, 0.3f, 0.84f, 0.07f, c);
        pen.Line(0.42f, 0.62f, 0.42f, 0.84f, 0.07f, c);
        pen.Line(0.6f, 0.62f, 0.6f, 0.84f, 0.07f, c);
        pen.Line(0.7f, 0.62f, 0.7f, 0.84f, 0.07f, c);
        pen.Ellipse(0.5f, 0.54f, 0.3f, 0.17f, c);
        pen.Triangle(new Vector2(0.74f, 0.42f), new Vector2(0.74f, 0.7f), new Vector2(0.95f, 0.6f), c);
        // The tusk has to follow the snout triangle, which would otherwise paint over most of it.
        pen.Line(0.88f, 0.62f, 0.9f, 0.52f, 0.025f, Palette.White);
        pen.Triangle(new Vector2(0.7f, 0.4f), new Vector2(0.78f, 0.3f), new Vector2(0.8f, 0.44f), c);
    }

    public static void Bird(Pen pen)
    {
        var c = Color.FromHex("#E8E4DA");
        pen.Ellipse(0.5f, 0.55f, 0.16f, 0.08f, c);
        pen.Triangle(new Vector2(0.42f, 0.52f), new Vector2(0.1f, 0.2f), new Vector2(0.56f, 0.5f), c);
        pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.84f, 0.18f), new Vector2(0.6f, 0.55f), c);
        pen.Circle(0.66f, 0.5f, 0.06f, c);
        pen.Triangle(new Vector2(0.7f, 0.48f), new Vector2(0.8f, 0.51f), new Vector2(0.7f, 0.53f), Palette.Gold);
    }
}
