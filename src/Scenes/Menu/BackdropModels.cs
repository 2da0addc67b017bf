using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// Flat-shaded low-poly meshes of the menu backdrop: a doe in three parts (body, neck and head, tail), an oak, a
/// pine, a rock, a meadow. Each is built once per process: the host keeps every mesh it has uploaded, so the
/// menu scene reuses them on every visit.
/// </summary>
public static class BackdropModels
{
    private static readonly Lazy<Mesh> DoeBodyMesh = new(DoeBody);
    private static readonly Lazy<Mesh> DoeHeadMesh = new(DoeHead);
    private static readonly Lazy<Mesh> DoeTailMesh = new(DoeTail);
    private static readonly Lazy<Mesh> OakMesh = new(Oak);
    private static readonly Lazy<Mesh> PineMesh = new(Pine);
    private static readonly Lazy<Mesh> RockMesh = new(Rock);
    private static readonly Lazy<Mesh> MeadowMesh = new(() => Meadow(48, 240f, 8f));
    private static readonly Lazy<Mesh> WideMeadowMesh = new(() => Meadow(48, 240f, 24f));

    private static readonly Color Coat = Color.FromHex("#9A6236");
    private static readonly Color CoatDark = Color.FromHex("#6E4424");
    private static readonly Color Belly = Color.FromHex("#E8D2B0");
    private static readonly Color Hoof = Color.FromHex("#2A211B");

    /// <summary>Body and legs; the neck's pivot sits at the shoulder (0, 1.18, 0.5), the tail's at the rump (0, 1.24, -0.64).</summary>
    public static Mesh SharedDoeBody => DoeBodyMesh.Value;

    private static Mesh DoeBody()
    {
        var b = new MeshBuilder { CurrentColor = Coat };
        b.Box(new Vector3(0f, 1.0f, 0f), new Vector3(0.46f, 0.46f, 1.25f));
        b.Box(new Vector3(0f, 1.08f, 0.45f), new Vector3(0.5f, 0.5f, 0.34f)); // chest
        b.CurrentColor = Belly;
        b.Box(new Vector3(0f, 0.78f, 0f), new Vector3(0.36f, 0.06f, 1.0f));
        b.Box(new Vector3(0f, 1.12f, -0.66f), new Vector3(0.2f, 0.14f, 0.1f)); // rump patch under the tail
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.15f, 0.45f), (0.15f, 0.45f), (-0.15f, -0.48f), (0.15f, -0.48f)])
        {
            b.CurrentColor = CoatDark;
            b.Box(new Vector3(x, 0.42f, z), new Vector3(0.11f, 0.72f, 0.12f));
            b.CurrentColor = Hoof;
            b.Box(new Vector3(x, 0.04f, z + 0.01f), new Vector3(0.12f, 0.08f, 0.14f));
        }
        return b.Build("doe-body");
    }

    /// <summary>Neck and head around the shoulder pivot: the neck rises along +Y, the head points along +Z.</summary>
    public static Mesh SharedDoeHead => DoeHeadMesh.Value;

    private static Mesh DoeHead()
    {
        var b = new MeshBuilder { CurrentColor = Coat };
        b.Box(new Vector3(0f, 0.3f, 0.02f), new Vector3(0.2f, 0.62f, 0.24f));
        b.Box(new Vector3(0f, 0.66f, 0.16f), new Vector3(0.22f, 0.24f, 0.44f));
        b.CurrentColor = CoatDark;
        b.Box(new Vector3(0f, 0.62f, 0.42f), new Vector3(0.14f, 0.14f, 0.12f)); // muzzle
        b.Box(new Vector3(-0.13f, 0.86f, 0.02f), new Vector3(0.06f, 0.2f, 0.12f)); // ears
        b.Box(new Vector3(0.13f, 0.86f, 0.02f), new Vector3(0.06f, 0.2f, 0.12f));
        b.CurrentColor = Hoof;
        b.Box(new Vector3(0f, 0.64f, 0.49f), new Vector3(0.08f, 0.06f, 0.03f)); // nose
        b.Box(new Vector3(-0.115f, 0.71f, 0.22f), new Vector3(0.02f, 0.05f, 0.05f)); // eyes
        b.Box(new Vector3(0.115f, 0.71f, 0.22f), new Vector3(0.02f, 0.05f, 0.05f));
        return b.Build("doe-head");
    }

    /// <summary>A short tail hanging down from its pivot.</summary>
    public static Mesh SharedDoeTail => DoeTailMesh.Value;

    private static Mesh DoeTail()
    {
        var b = new MeshBuilder { CurrentColor = CoatDark };
        b.Box(new Vector3(0f, -0.09f, -0.03f), new Vector3(0.12f, 0.18f, 0.08f));
        return b.Build("doe-tail");
    }

    public static Mesh SharedOak => OakMesh.Value;

    private static Mesh Oak()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#5E4128") };
        b.Cylinder(Vector3.Zero, 0.32f, 0.2f, 2.6f, sides: 7);
        b.Cylinder(new Vector3(0f, 2.2f, 0f), 0.14f, 0.06f, 1.2f, sides: 5);
        b.CurrentColor = Color.FromHex("#3F7A36");
        b.Sphere(new Vector3(0f, 3.6f, 0f), 1.7f, rings: 5, segments: 8);
        b.CurrentColor = Color.FromHex("#4E8C3C");
        b.Sphere(new Vector3(1.1f, 3.2f, 0.4f), 1.2f, rings: 4, segments: 7);
        b.CurrentColor = Color.FromHex("#356B30");
        b.Sphere(new Vector3(-1.0f, 3.3f, -0.3f), 1.25f, rings: 4, segments: 7);
        return b.Build("backdrop-oak");
    }

    public static Mesh SharedPine => PineMesh.Value;

    private static Mesh Pine()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#553B25") };
        b.Cylinder(Vector3.Zero, 0.22f, 0.14f, 1.4f, sides: 6);
        var greens = (ReadOnlySpan<Color>)[Color.FromHex("#2C5E33"), Color.FromHex("#316A39"), Color.FromHex("#387540")];
        for (var i = 0; i < 3; i++)
        {
            b.CurrentColor = greens[i];
            b.Cylinder(new Vector3(0f, 1.1f + i * 1.2f, 0f), 1.5f - i * 0.4f, 0f, 2.2f, sides: 7);
        }
        return b.Build("backdrop-pine");
    }

    public static Mesh SharedRock => RockMesh.Value;

    private static Mesh Rock()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#8A8780") };
        b.Sphere(Vector3.Zero, 1f, rings: 3, segments: 6);
        return b.Build("backdrop-rock");
    }

    /// <summary>The menus' meadow: flat for 8 m round the middle, rolling beyond.</summary>
    public static Mesh SharedMeadow => MeadowMesh.Value;

    /// <summary>
    /// The same meadow flat for 24 m round the middle, for a stage seen close up from inside it: facets of rolling
    /// ground just behind an animal drew sharp lines across the middle of the view.
    /// </summary>
    public static Mesh SharedWideMeadow => WideMeadowMesh.Value;

    /// <summary>A gently rolling meadow of <paramref name="cells"/> x <paramref name="cells"/> facets, <paramref name="size"/> metres across, flat within <paramref name="flat"/> metres of the middle.</summary>
    private static Mesh Meadow(int cells, float size, float flat)
    {
        var b = new MeshBuilder();
        var step = size / cells;
        float Rise(float x, float z) => MathEx.Clamp01((MathF.Sqrt(x * x + z * z) - flat) / 30f);
        Vector3 P(int i, int j)
        {
            var x = -size / 2f + i * step;
            var z = -size / 2f + j * step;
            var rise = Rise(x, z);
            return new Vector3(x, Noise.Fractal(x * 0.05f, z * 0.05f, 3) * 6f * rise + rise * rise * 4f, z);
        }
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                // The flat middle is one even green: neighbouring cells in different shades drew a grid under the
                // animals. The shades come in as the ground starts to roll.
                var rolling = Rise(-size / 2f + (i + 0.5f) * step, -size / 2f + (j + 0.5f) * step);
                var shade = 0.9f + 0.1f * Noise.Perlin(i * 0.7f, j * 0.7f) * rolling;
                b.CurrentColor = Color.FromHex("#6E9A45") * shade;
                // Wound clockwise seen from above, so the faces look up.
                b.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j));
            }
        }
        return b.Build("backdrop-meadow");
    }
}
