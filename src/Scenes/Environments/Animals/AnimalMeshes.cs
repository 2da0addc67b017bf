/*
 * Builds and caches the five part meshes of each quadruped kind, shaped and coloured from its
 * AnimalSpec. Of is the way in: the first request for a kind runs Build, and later ones get the
 * stored Set. Each mesh has its joint at the origin, so AnimalModels can hang the parts on one
 * another and clips can turn them. NeckDirection is used both here and there, which keeps the head
 * on the end of the neck.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>The part meshes of each quadruped kind, each in its part's own space (pivot at the joint), built once.</summary>
internal static class AnimalMeshes
{
    /// <summary>
    /// One Leg mesh serves all four legs, so it has to suit both sides and both ends of the body.
    /// </summary>
    public sealed record Set(Mesh Body, Mesh Leg, Mesh Neck, Mesh Head, Mesh Tail);

    private static readonly ConcurrentDictionary<AnimalKind, Set> Sets = new();

    /// <summary>
    /// Two threads asking at once may both run Build, but GetOrAdd stores one Set and returns it to
    /// both. Animals of a kind share these meshes, so treat them as read-only.
    /// </summary>
    public static Set Of(AnimalKind kind) => Sets.GetOrAdd(kind, static k => Build(AnimalSpec.Of(k)));

    /// <summary>
    /// Unit vector in the YZ plane, its angle in degrees up from +Z: 0 gives (0, 0, 1) and 90 gives
    /// (0, 1, 0).
    /// </summary>
    public static Vector3 NeckDirection(AnimalSpec s) =>
        new(0, MathF.Sin(s.NeckAngle * MathEx.Deg2Rad), MathF.Cos(s.NeckAngle * MathEx.Deg2Rad));

    /// <summary>
    /// Distance from hip pivot to sole. LegLength 0.8 and BodyHeight 0.5 give 0.9; AnimalModels
    /// sets the hips 0.15 of BodyHeight below the body centre, so the soles end 0.975 below it.
    /// </summary>
    public static float LegReach(AnimalSpec s) => s.LegLength + s.BodyHeight * 0.2f;

    private static Set Build(AnimalSpec s)
    {
        return new Set(Body(s), Leg(s), Neck(s), Head(s), Tail(s));
    }

    private static Mesh Body(AnimalSpec s)
    {
        var kit = new MeshKit();
        // Half sizes, so the egg spans the full-size box collider that AnimalModels puts on the
        // body.
        var radii = new Vector3(s.BodyWidth / 2f, s.BodyHeight / 2f, s.BodyLength / 2f);
        kit.Ellipsoid(Vector3.Zero, radii, s.Coat, s.Belly, 5, 8);
        // A raised shoulder and haunch break the egg shape into a readable animal outline.
        kit.Ellipsoid(new Vector3(0, radii.Y * 0.25f, radii.Z * 0.45f), radii * new Vector3(0.95f, 0.8f, 0.45f), s.Coat * 1.04f, s.Belly, 4, 7);
        // Offset plus radius reaches 0.95 of the half length here and 0.9 at the shoulder, so
        // neither lengthens the body. In height they reach 1.02 and 1.05, just above the back.
        kit.Ellipsoid(new Vector3(0, radii.Y * 0.2f, -radii.Z * 0.5f), radii * new Vector3(0.98f, 0.82f, 0.45f), s.Coat * 0.97f, s.Belly, 4, 7);
        if (s.Features.HasFlag(AnimalFeatures.Stripe))
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                kit.Box(new Vector3(side * radii.X * 0.93f, -radii.Y * 0.2f, 0), new Vector3(0.03f, radii.Y * 0.28f, s.BodyLength * 0.62f), s.Accent);
            }
        }
        if (s.Features.HasFlag(AnimalFeatures.Spots))
        {
            for (var i = 0; i < 14; i++)
            {
                // The hash inputs depend only on i, so spotted kinds share one layout, scaled to
                // their radii. For a hash from 0 to 1 this angle runs from -90 to 90 degrees,
                // where the cosine is not negative, so side alone picks the flank.
                var a = MeshKit.Hash(i, 3, 9) * MathF.PI - MathF.PI / 2f;
                var z = (MeshKit.Hash(i, 5, 1) - 0.5f) * 1.5f;
                var side = i % 2 == 0 ? 1f : -1f;
                // The height runs from -0.5 to 0.9 of the half height, which keeps spots off the
                // underside.
                var p = new Vector3(side * MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y * 0.7f + radii.Y * 0.2f, z * radii.Z);
                kit.Ellipsoid(p * 1.02f, new Vector3(0.06f), s.Accent, null, 2, 4);
            }
        }
        return kit.Build($"{s.Kind} body");
    }

    private static Mesh Leg(AnimalSpec s)
    {
        var kit = new MeshKit();
        var reach = LegReach(s);
        var knee = new Vector3(0, -reach * 0.5f, 0);
        // Starts 0.08 above the pivot so the top stays sunk in the body as the leg swings. Both
        // tubes have the same radius at the knee, so no step shows there.
        kit.Tube(new Vector3(0, 0.08f, 0), knee, s.LegThickness * 1.5f, s.LegThickness * 0.9f, 5, s.Coat);
        // The last 0.06 is left for the hoof. With a reach of 0.9 the knee is at -0.45, the hoof
        // starts at -0.84 and the sole is at -0.9; a reach under 0.12 would turn the shin upwards.
        kit.Tube(knee, new Vector3(0, -reach + 0.06f, 0), s.LegThickness * 0.9f, s.LegThickness * 0.7f, 5, s.Coat * 0.9f);
        kit.Tube(new Vector3(0, -reach + 0.06f, 0), new Vector3(0, -reach, 0.02f), s.LegThickness * 0.75f, s.LegThickness * 0.8f, 5, s.Accent);
        return kit.Build($"{s.Kind} leg");
    }

    private static Mesh Neck(AnimalSpec s)
    {
        var kit = new MeshKit();
        var end = NeckDirection(s) * s.NeckLength;
        // Starts 0.08 behind the pivot, inside the body, and ends exactly where AnimalModels puts
        // the head's pivot.
        kit.Tube(-NeckDirection(s) * 0.08f, end, s.HeadSize * 0.85f, s.HeadSize * 0.7f, 6, s.Coat, s.Coat);
        return kit.Build($"{s.Kind} neck");
    }

    private static Mesh Head(AnimalSpec s)
    {
        var kit = new MeshKit();
        var size = s.HeadSize;
        kit.Ellipsoid(new Vector3(0, 0, s.HeadLength * 0.2f), new Vector3(size * 0.85f, size, s.HeadLength * 0.5f), s.Coat, s.Belly, 4, 7,
            MathEx.FromEulerDegrees(15f, 0, 0));
        var snout = new Vector3(0, -size * 0.3f, s.HeadLength * 0.62f);
        kit.Ellipsoid(snout, new Vector3(size * 0.45f, size * 0.42f, s.HeadLength * 0.22f), s.Belly, s.Belly, 3, 6);
        // The nose is centred 0.2 of HeadLength ahead of the snout's centre, within its 0.22
        // radius, so it sits half sunk in the tip.
        kit.Ellipsoid(snout + new Vector3(0, size * 0.15f, s.HeadLength * 0.2f), new Vector3(size * 0.2f), s.Accent, null, 2, 4);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            kit.Ellipsoid(new Vector3(side * size * 0.55f, size * 0.3f, s.HeadLength * 0.3f), new Vector3(size * 0.12f), s.Accent, null, 2, 4);
            Ear(kit, s, side);
            if (s.Features.HasFlag(AnimalFeatures.Antlers))
            {
                // Only the root scales with the head; the beam and its two tines, which branch off
                // at 40% and 75% of its length, have fixed sizes. Antlers, horns and tusks are
                // tested separately, so a kind may have several.
                var root = new Vector3(side * size * 0.35f, size * 0.85f, 0);
                var tip = root + new Vector3(side * 0.3f, 0.5f, -0.1f);
                kit.Tube(root, tip, 0.035f, 0.015f, 4, Color.FromHex("#D9C9A6"));
                kit.Tube(Vector3.Lerp(root, tip, 0.4f), Vector3.Lerp(root, tip, 0.4f) + new Vector3(0, 0.25f, 0.18f), 0.025f, 0.01f, 4, Color.FromHex("#D9C9A6"));
                kit.Tube(Vector3.Lerp(root, tip, 0.75f), Vector3.Lerp(root, tip, 0.75f) + new Vector3(side * 0.15f, 0.2f, 0.1f), 0.02f, 0.008f, 4, Color.FromHex("#D9C9A6"));
            }
            if (s.Features.HasFlag(AnimalFeatures.Horns))
            {
                var root = new Vector3(side * size * 0.3f, size * 0.8f, 0.02f);
                kit.Tube(root, root + new Vector3(side * 0.04f, 0.32f, -0.18f), 0.03f, 0.006f, 4, s.Accent);
            }
            if (s.Features.HasFlag(AnimalFeatures.Tusks))
            {
                var root = snout + new Vector3(side * size * 0.35f, -size * 0.15f, s.HeadLength * 0.1f);
                kit.Tube(root, root + new Vector3(side * 0.04f, 0.12f, 0.05f), 0.025f, 0.005f, 4, s.Accent);
            }
        }
        return kit.Build($"{s.Kind} head");
    }

    private static void Ear(MeshKit kit, AnimalSpec s, float side)
    {
        var size = s.HeadSize;
        var root = new Vector3(side * size * 0.55f, size * 0.7f, -s.HeadLength * 0.05f);
        // The first match wins: LongEars hides PointedEars, and a kind with neither gets small
        // round ears.
        if (s.Features.HasFlag(AnimalFeatures.LongEars))
        {
            // The centre is raised by 0.17, the same as the vertical radius, so the ear's base
            // stays near the root; change both together.
            kit.Ellipsoid(root + new Vector3(side * 0.02f, 0.17f, -0.04f), new Vector3(0.04f, 0.17f, 0.06f), s.Coat, s.Belly, 3, 5, MathEx.FromEulerDegrees(-15f, 0, side * -10f));
        }
        else if (s.Features.HasFlag(AnimalFeatures.PointedEars))
        {
            kit.Tube(root, root + new Vector3(side * size * 0.3f, size * 0.6f, -0.03f), size * 0.22f, 0f, 4, s.Coat * 0.9f);
        }
        else
        {
            kit.Ellipsoid(root, new Vector3(size * 0.2f, size * 0.25f, size * 0.08f), s.Belly, s.Belly, 2, 5);
        }
    }

    private static Mesh Tail(AnimalSpec s)
    {
        var kit = new MeshKit();
        // One tail is built per kind, BushyTail before LongTail, with a short stub as the
        // fallback.
        if (s.Features.HasFlag(AnimalFeatures.BushyTail))
        {
            var length = s.BodyLength * 0.55f;
            kit.Ellipsoid(new Vector3(0, -length * 0.3f, -length * 0.45f), new Vector3(0.09f, 0.1f, length * 0.5f), s.Coat, s.Coat, 3, 6, MathEx.FromEulerDegrees(-35f, 0, 0));
            // Sits on the far end of the tilted brush: half its length at 35 degrees adds about
            // 0.29 down and 0.41 back to the centre, giving 0.59 and 0.86. A new tilt or length
            // factor needs this point worked out again.
            kit.Ellipsoid(new Vector3(0, -length * 0.58f, -length * 0.86f), new Vector3(0.07f), s.Belly, null, 2, 5);
        }
        else if (s.Features.HasFlag(AnimalFeatures.LongTail))
        {
            var a = Vector3.Zero;
            // The middle point hangs lower than both ends, so the tail sags and then lifts towards
            // its tuft.
            var b = new Vector3(0, -0.25f, -s.BodyLength * 0.35f);
            var c = new Vector3(0, -0.05f, -s.BodyLength * 0.7f);
            kit.Tube(a, b, 0.045f, 0.035f, 4, s.Coat);
            kit.Tube(b, c, 0.035f, 0.02f, 4, s.Coat);
            kit.Ellipsoid(c, new Vector3(0.04f), s.Accent, null, 2, 4);
        }
        else
        {
            kit.Ellipsoid(new Vector3(0, 0, -0.05f), new Vector3(0.07f, 0.09f, 0.07f), s.Belly, s.Belly, 2, 5);
        }
        return kit.Build($"{s.Kind} tail");
    }
}
