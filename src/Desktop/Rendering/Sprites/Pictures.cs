using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Rectangle-filling pictures: a landscape per environment for the cards (the pain vignette is <see cref="VignettePicture"/>).</summary>
internal static class Pictures
{
    /// <summary>What stands on a landscape's ridges and ground.</summary>
    public enum Terrain
    {
        /// <summary>Peaked ridges, fir trees.</summary>
        Forest,

        /// <summary>Peaked ridges, firs with a round crown.</summary>
        Jungle,

        /// <summary>Flat-topped mesas, cacti.</summary>
        Desert,
    }

    public readonly record struct Scene(EngineColor SkyTop, EngineColor SkyBottom, EngineColor Far, EngineColor Near, EngineColor Ground, EngineColor Prop, Terrain Terrain);

    public static readonly Scene Forest = new(EngineColor.FromHex("#5B8FC9"), EngineColor.FromHex("#D9E7F2"), EngineColor.FromHex("#7FA37A"),
        EngineColor.FromHex("#4E7D45"), EngineColor.FromHex("#6E9A45"), EngineColor.FromHex("#2F6B3A"), Terrain.Forest);

    public static readonly Scene Jungle = new(EngineColor.FromHex("#6F8F84"), EngineColor.FromHex("#C9D8C8"), EngineColor.FromHex("#4F7A58"),
        EngineColor.FromHex("#2E5A3A"), EngineColor.FromHex("#305C2E"), EngineColor.FromHex("#1F4A27"), Terrain.Jungle);

    public static readonly Scene Desert = new(EngineColor.FromHex("#7FB2E5"), EngineColor.FromHex("#F4EBDD"), EngineColor.FromHex("#C98B5B"),
        EngineColor.FromHex("#B5643C"), EngineColor.FromHex("#D9B27A"), EngineColor.FromHex("#5E8A4A"), Terrain.Desert);

    private static readonly EngineColor Sun = EngineColor.FromHex("#FFF4D6");
    private static readonly EngineColor Trunk = EngineColor.FromHex("#5A3E24");

    /// <summary>The sky down to the horizon at 0.62 of the height, the ridges on it, then the ground and its props.</summary>
    private const float Horizon = 0.62f;

    public static bool Landscape(Rectangle rect, EngineColor tint, Scene scene)
    {
        var pen = Pen.Stretched(rect, tint);
        Sky(pen, rect, scene);
        Ridges(pen, rect, scene);
        Raylib.DrawRectangleRec(new Rectangle(pen.P(0f, Horizon), rect.Width, rect.Height * (1f - Horizon)), pen.C(scene.Ground));
        Props(pen, rect, scene);
        return true;
    }

    private static void Sky(Pen pen, Rectangle rect, Scene scene)
    {
        Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)(rect.Height * Horizon) + 1, pen.C(scene.SkyTop), pen.C(scene.SkyBottom));
        // Low in the right of the sky: a level card lays its animals along the top edge and its padlock in the middle.
        Raylib.DrawCircleV(pen.P(0.82f, 0.22f), rect.Height * 0.065f, pen.C(Sun));
    }

    /// <summary>A far ridge, then a nearer one: a row of peaks each (flat-topped mesas far off in the desert).</summary>
    private static void Ridges(Pen pen, Rectangle rect, Scene scene)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = i / 4f;
            if (scene.Terrain == Terrain.Desert)
            {
                const float top = 0.36f;
                Raylib.DrawRectangleRec(new Rectangle(pen.P(x - 0.09f, top), rect.Width * 0.16f, rect.Height * (Horizon - top)), pen.C(scene.Far));
            }
            else
            {
                var peak = 0.4f + 0.06f * MathF.Sin(i * 2.1f);
                pen.Triangle(new(x - 0.2f, Horizon), new(x, peak), new(x + 0.2f, Horizon), scene.Far);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var x = 0.12f + i * 0.28f;
            pen.Triangle(new(x - 0.24f, 0.66f), new(x, 0.5f + 0.03f * (i % 2)), new(x + 0.24f, 0.66f), scene.Near);
        }
    }

    private static void Props(Pen pen, Rectangle rect, Scene scene)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 0.08f + i * 0.17f + 0.03f * (i % 2);
            var y = 0.8f + 0.06f * (i % 3);
            var h = 0.22f + 0.05f * (i % 2);
            if (scene.Terrain == Terrain.Desert)
            {
                // Cacti: a trunk and two arms.
                Raylib.DrawRectangleRec(new Rectangle(pen.P(x - 0.012f, y - h * 0.8f), rect.Width * 0.024f, rect.Height * h * 0.8f), pen.C(scene.Prop));
                Raylib.DrawRectangleRec(new Rectangle(pen.P(x - 0.04f, y - h * 0.5f), rect.Width * 0.03f, rect.Height * 0.025f), pen.C(scene.Prop));
                Raylib.DrawRectangleRec(new Rectangle(pen.P(x - 0.04f, y - h * 0.65f), rect.Width * 0.012f, rect.Height * 0.15f), pen.C(scene.Prop));
            }
            else
            {
                Raylib.DrawRectangleRec(new Rectangle(pen.P(x - 0.008f, y - 0.05f), rect.Width * 0.016f, rect.Height * 0.05f), pen.C(Trunk));
                pen.Triangle(new(x - 0.06f, y - 0.04f), new(x, y - h), new(x + 0.06f, y - 0.04f), scene.Prop);
                if (scene.Terrain == Terrain.Jungle)
                {
                    Raylib.DrawCircleV(pen.P(x, y - h * 0.8f), rect.Height * 0.07f, pen.C(scene.Prop));
                }
            }
        }
    }
}
