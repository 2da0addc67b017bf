/*
 * Composes each animal from overlapping ellipses, discs and thick lines in one coat colour, so
 * that the pieces merge into a single outline. Contrasting details such as eyes come after the
 * part they sit on, or the coat would cover them. The antelope and the camel borrow part of their
 * figure from the shared animal helpers and add their own features at fixed positions.
 */
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Silhouettes for the cards, facing right: the rabbit (and hare), the monkey, the antelope (and gazelle), the camel.</summary>
internal static class SmallAnimals
{
    private static readonly EngineColor RabbitCoat = EngineColor.FromHex("#A8906F");
    private static readonly EngineColor MonkeyCoat = EngineColor.FromHex("#7A5536");
    private static readonly EngineColor MonkeyFace = EngineColor.FromHex("#D9B58C");
    private static readonly EngineColor AntelopeCoat = EngineColor.FromHex("#C08A50");
    private static readonly EngineColor CamelCoat = EngineColor.FromHex("#C9A46A");

    public static void Rabbit(Pen pen)
    {
        var c = RabbitCoat;
        pen.Ellipse(0.45f, 0.66f, 0.22f, 0.15f, c);
        pen.Ellipse(0.36f, 0.76f, 0.12f, 0.06f, c); // haunch
        pen.Circle(0.66f, 0.52f, 0.1f, c);
        // Long ears laid back.
        pen.Line(0.62f, 0.44f, 0.5f, 0.16f, 0.05f, c);
        pen.Line(0.68f, 0.44f, 0.62f, 0.14f, 0.05f, c);
        pen.Line(0.6f, 0.78f, 0.66f, 0.82f, 0.05f, c);
        // The tail overlaps the body's rear edge at x = 0.23 and is drawn after it, so the whole
        // white disc shows.
        pen.Circle(0.22f, 0.62f, 0.05f, Palette.White);
        pen.Circle(0.7f, 0.5f, 0.018f, Palette.Dark);
    }

    public static void Monkey(Pen pen)
    {
        var c = MonkeyCoat;
        // Sitting up, the tail curling behind.
        pen.Line(0.36f, 0.7f, 0.14f, 0.62f, 0.035f, c);
        pen.Line(0.14f, 0.62f, 0.14f, 0.42f, 0.035f, c);
        pen.Ellipse(0.46f, 0.62f, 0.15f, 0.2f, c);
        pen.Line(0.52f, 0.5f, 0.66f, 0.7f, 0.05f, c); // arm
        pen.Line(0.4f, 0.78f, 0.56f, 0.86f, 0.06f, c);
        pen.Circle(0.55f, 0.34f, 0.12f, c);
        // The ear is centred on the head's left edge, 0.55 - 0.12 = 0.43, so about half of it
        // stands out.
        pen.Circle(0.43f, 0.3f, 0.04f, c);
        pen.Ellipse(0.58f, 0.37f, 0.08f, 0.07f, MonkeyFace);
        pen.Circle(0.6f, 0.33f, 0.015f, Palette.Dark);
    }

    public static void Antelope(Pen pen)
    {
        // The horns below start at fixed points near y = 0.28 and do not follow the grazer's head
        // if its shape is changed.
        Animals.Grazer(pen, AntelopeCoat, Palette.White);
        // Straight horns swept back, no antlers.
        pen.Line(0.78f, 0.28f, 0.7f, 0.06f, 0.025f, Palette.Dark);
        pen.Line(0.81f, 0.28f, 0.76f, 0.06f, 0.025f, Palette.Dark);
    }

    public static void Camel(Pen pen)
    {
        var c = CamelCoat;
        // Legs come first so that the body, drawn next, covers them where they overlap.
        Predators.Legs(pen, 0.3f, 0.6f, 0.6f, 0.92f, 0.045f, c);
        pen.Ellipse(0.47f, 0.56f, 0.23f, 0.1f, c);
        pen.Ellipse(0.45f, 0.44f, 0.12f, 0.1f, c); // hump
        pen.Line(0.66f, 0.54f, 0.8f, 0.3f, 0.07f, c);
        pen.Box(0.78f, 0.25f, 0.15f, 0.07f, c, 0.5f);
        pen.Circle(0.2f, 0.58f, 0.025f, c);
    }
}
