using System.Numerics;
using Raylib_cs;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Rectangle-filling pictures: a landscape per environment for the cards (the pain vignette is <see cref="VignettePicture"/>).</summary>
internal static class Pictures
{
    public readonly record struct Scene(EngineColor SkyTop, EngineColor SkyBottom, EngineColor Far, EngineColor Near, EngineColor Ground, EngineColor Prop, int Kind);

    public static readonly Scene Forest = new(EngineColor.FromHex("#5B8FC9"), EngineColor.FromHex("#D9E7F2"), EngineColor.FromHex("#7FA37A"),
        EngineColor.FromHex("#4E7D45"), EngineColor.FromHex("#6E9A45"), EngineColor.FromHex("#2F6B3A"), 0);

    public static readonly Scene Jungle = new(EngineColor.FromHex("#6F8F84"), EngineColor.FromHex("#C9D8C8"), EngineColor.FromHex("#4F7A58"),
        EngineColor.FromHex("#2E5A3A"), EngineColor.FromHex("#305C2E"), EngineColor.FromHex("#1F4A27"), 1);

    public static readonly Scene Desert = new(EngineColor.FromHex("#7FB2E5"), EngineColor.FromHex("#F4EBDD"), EngineColor.FromHex("#C98B5B"),
        EngineColor.FromHex("#B5643C"), EngineColor.FromHex("#D9B27A"), EngineColor.FromHex("#5E8A4A"), 2);

    public static bool Landscape(Rectangle rect, EngineColor tint, Scene scene)
    {
        Color C(EngineColor c) => Convert.ToRaylib(new EngineColor(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        Vector2 P(float x, float y) => new(rect.X + x * rect.Width, rect.Y + y * rect.Height);
        void Tri(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
        {
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Raylib.DrawTriangle(a, cross > 0 ? c : b, cross > 0 ? b : c, C(color));
        }

        Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)(rect.Height * 0.62f) + 1, C(scene.SkyTop), C(scene.SkyBottom));
        // Low in the right of the sky: a level card lays its animals along the top edge and its padlock in the middle.
        Raylib.DrawCircleV(P(0.82f, 0.22f), rect.Height * 0.065f, C(EngineColor.FromHex("#FFF4D6")));
        // Far ridge, then a nearer one: a row of peaks each.
        for (var i = 0; i < 5; i++)
        {
            var x = i / 4f;
            var peak = scene.Kind == 2 ? 0.36f : 0.4f + 0.06f * MathF.Sin(i * 2.1f);
            if (scene.Kind == 2)
            {
                // Mesas: flat tops.
                Raylib.DrawRectangleRec(new Rectangle(P(x - 0.09f, peak), rect.Width * 0.16f, rect.Height * (0.62f - peak)), C(scene.Far));
            }
            else
            {
                Tri(P(x - 0.2f, 0.62f), P(x, peak), P(x + 0.2f, 0.62f), scene.Far);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var x = 0.12f + i * 0.28f;
            Tri(P(x - 0.24f, 0.66f), P(x, 0.5f + 0.03f * (i % 2)), P(x + 0.24f, 0.66f), scene.Near);
        }
        Raylib.DrawRectangleRec(new Rectangle(P(0f, 0.62f), rect.Width, rect.Height * 0.38f), C(scene.Ground));
        for (var i = 0; i < 6; i++)
        {
            var x = 0.08f + i * 0.17f + 0.03f * (i % 2);
            var y = 0.8f + 0.06f * (i % 3);
            var h = 0.22f + 0.05f * (i % 2);
            if (scene.Kind == 2)
            {
                // Cacti: a trunk and two arms.
                Raylib.DrawRectangleRec(new Rectangle(P(x - 0.012f, y - h * 0.8f), rect.Width * 0.024f, rect.Height * h * 0.8f), C(scene.Prop));
                Raylib.DrawRectangleRec(new Rectangle(P(x - 0.04f, y - h * 0.5f), rect.Width * 0.03f, rect.Height * 0.025f), C(scene.Prop));
                Raylib.DrawRectangleRec(new Rectangle(P(x - 0.04f, y - h * 0.65f), rect.Width * 0.012f, rect.Height * 0.15f), C(scene.Prop));
            }
            else
            {
                Raylib.DrawRectangleRec(new Rectangle(P(x - 0.008f, y - 0.05f), rect.Width * 0.016f, rect.Height * 0.05f), C(EngineColor.FromHex("#5A3E24")));
                Tri(P(x - 0.06f, y - 0.04f), P(x, y - h), P(x + 0.06f, y - 0.04f), scene.Prop);
                if (scene.Kind == 1)
                {
                    Raylib.DrawCircleV(P(x, y - h * 0.8f), rect.Height * 0.07f, C(scene.Prop));
                }
            }
        }
        return true;
    }
}
