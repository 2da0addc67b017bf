/*
 * Paints the predators for the cards from overlapping shapes, facing right in the pen's unit
 * square. Each drawing starts with `Legs`, then lays the body over the leg tops and adds head and
 * details. Wolf and coyote are one build, `Canine`, called with different coats and ear tips.
 * `Legs` also serves the camel in `SmallAnimals`, so its offsets are shared beyond the animals
 * here.
 */
using System.Numerics;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Silhouettes of the hunting animals' hunters for the cards, facing right: fox, wolf, coyote, leopard, bear.</summary>
internal static class Predators
{
    private static readonly EngineColor FoxCoat = EngineColor.FromHex("#D8712C");
    private static readonly EngineColor WolfCoat = EngineColor.FromHex("#8C8F94");
    private static readonly EngineColor CoyoteCoat = EngineColor.FromHex("#B89468");
    private static readonly EngineColor LeopardCoat = EngineColor.FromHex("#D9A441");
    private static readonly EngineColor Spot = EngineColor.FromHex("#3A2A1A");
    private static readonly EngineColor BearCoat = EngineColor.FromHex("#80593A");

    public static void Fox(Pen pen)
    {
        var c = FoxCoat;
        Legs(pen, 0.36f, 0.66f, 0.62f, 0.84f, 0.045f, Palette.Dark);
        pen.Ellipse(0.5f, 0.58f, 0.22f, 0.09f, c);
        // The brush: long, low, with a white tip.
        pen.Triangle(new Vector2(0.3f, 0.54f), new Vector2(0.04f, 0.7f), new Vector2(0.3f, 0.64f), c);
        // Centred just inside the triangle's point at x 0.04, so the white covers the end of the
        // brush.
        pen.Circle(0.07f, 0.68f, 0.035f, Palette.White);
        pen.Circle(0.74f, 0.48f, 0.08f, c);
        pen.Triangle(new Vector2(0.78f, 0.44f), new Vector2(0.96f, 0.52f), new Vector2(0.78f, 0.54f), c);
        pen.Triangle(new Vector2(0.68f, 0.42f), new Vector2(0.7f, 0.28f), new Vector2(0.76f, 0.41f), c);
        pen.Triangle(new Vector2(0.75f, 0.41f), new Vector2(0.8f, 0.28f), new Vector2(0.82f, 0.43f), c);
        pen.Ellipse(0.78f, 0.56f, 0.07f, 0.035f, Palette.White);
    }

    public static void Wolf(Pen pen) => Canine(pen, WolfCoat, earHeight: 0.2f);

    /// <summary>A wolf's build in a sandy coat, with taller ears.</summary>
    public static void Coyote(Pen pen) => Canine(pen, CoyoteCoat, earHeight: 0.14f);

    /// <summary>
    /// `earHeight` is the y of the ear's tip, not a length, and y grows downwards, so a smaller
    /// value gives a taller ear. From a base near 0.35, the wolf's 0.2 makes an ear about 0.15 tall
    /// and the coyote's 0.14 one about 0.21.
    /// </summary>
    private static void Canine(Pen pen, EngineColor c, float earHeight)
    {
        Legs(pen, 0.32f, 0.7f, 0.6f, 0.9f, 0.06f, c);
        pen.Ellipse(0.5f, 0.52f, 0.25f, 0.12f, c);
        pen.Ellipse(0.66f, 0.46f, 0.1f, 0.12f, c); // ruff
        pen.Line(0.27f, 0.5f, 0.1f, 0.7f, 0.07f, c);
        pen.Circle(0.8f, 0.4f, 0.08f, c);
        pen.Box(0.82f, 0.38f, 0.14f, 0.07f, c, 0.5f);
        pen.Triangle(new Vector2(0.74f, 0.35f), new Vector2(0.76f, earHeight), new Vector2(0.81f, 0.34f), c);
        pen.Circle(0.93f, 0.41f, 0.02f, Palette.Dark);
    }

    public static void Leopard(Pen pen)
    {
        var c = LeopardCoat;
        Legs(pen, 0.32f, 0.66f, 0.62f, 0.86f, 0.06f, c);
        pen.Ellipse(0.5f, 0.56f, 0.27f, 0.1f, c);
        // A long tail curling up at its end.
        pen.Line(0.24f, 0.54f, 0.1f, 0.72f, 0.04f, c);
        pen.Line(0.1f, 0.72f, 0.05f, 0.6f, 0.04f, c);
        pen.Circle(0.8f, 0.5f, 0.085f, c);
        pen.Circle(0.74f, 0.42f, 0.03f, c);
        pen.Circle(0.83f, 0.42f, 0.03f, c);
        // The spots are set by hand inside the body ellipse, so they need moving if it does. They
        // must come after it, or the coat would hide them.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.36f, 0.53f), (0.44f, 0.6f), (0.5f, 0.51f), (0.58f, 0.58f), (0.64f, 0.52f), (0.41f, 0.56f)])
        {
            pen.Circle(x, y, 0.018f, Spot);
        }
        pen.Circle(0.86f, 0.5f, 0.015f, Spot);
    }

    public static void Bear(Pen pen)
    {
        var c = BearCoat;
        Legs(pen, 0.3f, 0.44f, 0.64f, 0.88f, 0.09f, c);
        pen.Ellipse(0.5f, 0.55f, 0.28f, 0.17f, c);
        pen.Ellipse(0.6f, 0.44f, 0.14f, 0.1f, c); // shoulder hump
        pen.Circle(0.8f, 0.54f, 0.1f, c);
        pen.Box(0.84f, 0.54f, 0.1f, 0.07f, c, 0.5f);
        pen.Circle(0.76f, 0.44f, 0.035f, c);
        pen.Circle(0.94f, 0.57f, 0.02f, Palette.Dark);
    }

    /// <summary>Four legs from the body line down to the ground: two at the rump, two at the shoulder.</summary>
    internal static void Legs(Pen pen, float rump, float shoulder, float top, float ground, float thickness, EngineColor c)
    {
        // `rump` and `shoulder` are the x of the rear leg of each pair. A pair is 0.08 apart at
        // the top and 0.12 at the ground, because the feet splay outwards by 0.02 each. `top`
        // should lie within the body that the caller paints next, so that the square line ends are
        // hidden; `ground` is the larger of the two y values.
        pen.Line(rump, top, rump - 0.02f, ground, thickness, c);
        pen.Line(rump + 0.08f, top, rump + 0.1f, ground, thickness, c);
        pen.Line(shoulder, top, shoulder - 0.02f, ground, thickness, c);
        pen.Line(shoulder + 0.08f, top, shoulder + 0.1f, ground, thickness, c);
    }
}
