/*
 * Models the low props, and the boulder, from MeshKit ellipsoids, tubes and loose triangles.
 * PropLibrary's Create calls these methods with variant 0 or 1, and MeshOf caches what they
 * return. Calls share no state: each fills its own MeshKit, and surface roughness is seeded from
 * the variant, so equal arguments give equal geometry.
 */
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Props;

/// <summary>Low cover: bushes, ferns, rocks, logs and shrubs, the things animals hide behind.</summary>
internal static class GroundCoverMeshes
{
    public static Mesh Bush(int variant, Color leaves)
    {
        var kit = new MeshKit();
        // The centre is 0.7 up but the vertical radius is 0.9, so the bottom sinks 0.2 below the
        // origin, into the ground.
        kit.Ellipsoid(new Vector3(0, 0.7f, 0), new Vector3(1.3f, 0.9f, 1.2f), leaves, leaves * 0.7f, 3, 6, jitter: 0.2f, seed: variant);
        kit.Ellipsoid(new Vector3(0.9f, 0.5f, 0.4f), new Vector3(0.8f, 0.6f, 0.8f), leaves * 1.08f, leaves * 0.7f, 3, 5, jitter: 0.2f, seed: variant + 3);
        return kit.Build($"Bush {variant}");
    }

    public static Mesh Fern(int variant)
    {
        var kit = new MeshKit();
        var green = Color.FromHex("#4F8F38");
        for (var i = 0; i < 9; i++)
        {
            // Nine fronds stand 40 degrees apart; variant 1 turns them by half a step, 20 degrees.
            var a = MathF.Tau * (i + 0.5f * variant) / 9f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.22f;
            var mid = dir * 0.8f + new Vector3(0, 0.9f, 0);
            var tip = dir * 1.7f + new Vector3(0, 0.4f, 0);
            // Each half of the blade is added in both windings, so the flat frond has a face on
            // either side, the underside darker.
            kit.Triangle(Vector3.Zero, mid - side, mid + side, green);
            kit.Triangle(Vector3.Zero, mid + side, mid - side, green * 0.75f);
            kit.Triangle(mid + side, mid - side, tip, green * 0.9f);
            kit.Triangle(mid - side, mid + side, tip, green * 0.7f);
        }
        return kit.Build($"Fern {variant}");
    }

    public static Mesh Rock(int variant, Color stone, float size)
    {
        var kit = new MeshKit();
        kit.Ellipsoid(new Vector3(0, size * 0.35f, 0), new Vector3(size, size * 0.75f, size * 0.85f), stone, stone * 0.8f, 3, 6,
            MathEx.FromEulerDegrees(0, variant * 50f, 8f), 0.25f, variant + 31);
        if (variant != 1)
        {
            kit.Ellipsoid(new Vector3(size * 0.9f, size * 0.2f, size * 0.3f), new Vector3(size * 0.45f, size * 0.4f, size * 0.4f), stone * 0.92f, stone * 0.8f, 3, 5,
                jitter: 0.25f, seed: variant + 41);
        }
        // The size is in the name because PropLibrary builds both Rock (1) and Boulder (1.8) here,
        // with the same variants.
        return kit.Build($"Rock {variant} {size}");
    }

    public static Mesh Log(int variant)
    {
        var kit = new MeshKit();
        var bark = Color.FromHex("#5E432A");
        var wood = Color.FromHex("#C9A27A");
        var length = 5f + variant;
        // 5 or 6 long and laid along X; PropLibrary's box collider lies the same way and is 5.5
        // long for both.
        kit.Tube(new Vector3(-length / 2f, 0.35f, 0), new Vector3(length / 2f, 0.32f, 0), 0.36f, 0.3f, 7, bark, wood);
        kit.Tube(new Vector3(0.6f, 0.45f, 0), new Vector3(1.3f, 1.2f, 0.4f), 0.09f, 0.03f, 4, bark);
        kit.Ellipsoid(new Vector3(-length / 2f + 0.5f, 0.6f, 0.1f), new Vector3(0.5f, 0.25f, 0.45f), Color.FromHex("#4F7B35"), null, 2, 5);
        return kit.Build($"Log {variant}");
    }

    public static Mesh DryShrub(int variant)
    {
        var kit = new MeshKit();
        var twig = Color.FromHex("#9C8457");
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * (i + variant * 0.4f) / 5f;
            // Tips end 0.9 to 1.3 up, clear of the ellipsoid's top at 0.83, so the twigs show
            // above the clump.
            var tip = new Vector3(MathF.Sin(a) * 0.8f, 0.9f + MeshKit.Hash(variant, i, 1) * 0.4f, MathF.Cos(a) * 0.8f);
            kit.Tube(Vector3.Zero, tip, 0.05f, 0f, 3, twig, caps: false);
        }
        kit.Ellipsoid(new Vector3(0, 0.38f, 0), new Vector3(0.75f, 0.45f, 0.75f), Color.FromHex("#B5A46A"), Color.FromHex("#8C7E4E"), 3, 6, jitter: 0.3f, seed: variant);
        return kit.Build($"DryShrub {variant}");
    }
}
