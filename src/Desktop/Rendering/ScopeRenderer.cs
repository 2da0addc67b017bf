using System.Numerics;
using HuntingStand.Engine.Rendering;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;

namespace HuntingStand.Desktop.Rendering;

/// <summary>The aimed scope: black around a circular window, a slight vignette at its rim, a thin cross-hair with mil marks.</summary>
public static class ScopeRenderer
{
    private static readonly FadeMesh Vignette = new(ScopeVignette.Triangles);

    /// <summary>The scope being looked through, if any.</summary>
    public static ScopeOverlay? Shown(RenderRegistry registry)
    {
        foreach (var scope in registry.Scopes)
        {
            if (scope.Visible && scope.GameObject.ActiveInHierarchy)
            {
                return scope;
            }
        }
        return null;
    }

    /// <summary>The part of the screen the 3D view shows through the scope (see <see cref="ScopeMask"/>).</summary>
    public static (int X, int Y, int Width, int Height) Opening(ScopeOverlay scope)
    {
        var (centre, r) = Window(scope);
        return ScopeMask.Opening(centre, r);
    }

    /// <summary>Over a 3D view drawn into <see cref="Opening"/> on a frame cleared black.</summary>
    public static void Draw(RenderRegistry registry)
    {
        if (Shown(registry) is not { } scope)
        {
            return;
        }
        var (centre, r) = Window(scope);
        ScopeMask.DrawCorners(centre, r);
        ScopeVignette.Build(Vignette, centre, r, scope.Vignette);
        Vignette.Draw(new Raylib_cs.Color(0, 0, 0, 255));

        var h = (float)Raylib.GetScreenHeight();
        var ink = ToRaylib(scope.ReticleColor);
        var thin = MathF.Max(1f, h / 720f * 1.3f);
        var thick = thin * 3.5f;
        // Thin lines through the middle, heavy posts towards the rim.
        Raylib.DrawLineEx(centre - new Vector2(r, 0), centre + new Vector2(r, 0), thin, ink);
        Raylib.DrawLineEx(centre - new Vector2(0, r), centre + new Vector2(0, r), thin, ink);
        foreach (var direction in (ReadOnlySpan<Vector2>)[new(1, 0), new(-1, 0), new(0, 1)])
        {
            Raylib.DrawLineEx(centre + direction * r * 0.55f, centre + direction * r, thick, ink);
        }
        var step = r * 0.07f;
        for (var i = 1; i <= scope.MilMarks; i++)
        {
            var tick = i % 5 == 0 ? thin * 5f : thin * 3f;
            foreach (var direction in (ReadOnlySpan<Vector2>)[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)])
            {
                var at = centre + direction * step * i;
                var across = new Vector2(direction.Y, direction.X) * tick;
                Raylib.DrawLineEx(at - across, at + across, thin, ink);
            }
        }
        Raylib.DrawCircleV(centre, thin * 1.2f, new Raylib_cs.Color(220, 40, 30, 230));
    }

    private static (Vector2 Centre, float Radius) Window(ScopeOverlay scope)
    {
        float w = Raylib.GetScreenWidth();
        float h = Raylib.GetScreenHeight();
        return (new Vector2(w / 2f, h / 2f), MathF.Max(10f, scope.Radius * h));
    }
}
