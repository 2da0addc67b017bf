using System.Numerics;
using EngineColor = HuntingStand.Engine.Rendering.Color;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>Icons and pictures of the hunt's other dangers: the hand grenade, the warning sign, the glow of a threat at a screen edge.</summary>
internal static class ActorIcons
{
    public static void Grenade(Pen pen)
    {
        pen.Ellipse(0.47f, 0.6f, 0.27f, 0.3f, Palette.SteelDark);
        pen.Line(0.3f, 0.6f, 0.64f, 0.6f, 0.05f, Palette.Dark);
        pen.Line(0.47f, 0.33f, 0.47f, 0.87f, 0.05f, Palette.Dark);
        pen.Box(0.37f, 0.22f, 0.2f, 0.12f, Palette.Steel, 0.3f);
        pen.Line(0.57f, 0.25f, 0.8f, 0.42f, 0.07f, Palette.Steel);
        pen.Ring(0.36f, 0.2f, 0.06f, 0.1f, 0f, 360f, Palette.Gold);
    }

    public static void Warning(Pen pen)
    {
        pen.Triangle(new Vector2(0.5f, 0.08f), new Vector2(0.06f, 0.9f), new Vector2(0.94f, 0.9f), Palette.Gold);
        pen.Line(0.5f, 0.34f, 0.5f, 0.64f, 0.1f, Palette.Dark);
        pen.Circle(0.5f, 0.77f, 0.06f, Palette.Dark);
    }

    /// <summary>A soft glow along one side of the rectangle, fading inwards.</summary>
    public static bool EdgeGlow(Rectangle rect, EngineColor tint, bool left)
    {
        var solid = Convert.ToRaylib(tint);
        var clear = Convert.ToRaylib(tint.WithAlpha(0f));
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        Raylib.DrawRectangleGradientH(x, y, w, h, left ? solid : clear, left ? clear : solid);
        return true;
    }
}
