/*
 * Builds tree and cactus models from MeshKit tubes, ellipsoids and single triangles. PropLibrary
 * asks for a mesh with a variant clamped to 0 or 1 and caches the result, so props of one kind and
 * variant share it. Pine, oak and broad-leaf each route a near and a far entry into one private
 * builder, whose flag cuts sides and detail but keeps the main heights and radii, so both versions
 * match in size. Shapes depend on the arguments alone, with MeshKit.Hash supplying the
 * irregularity. PropLibrary's trunk colliders hold their own sizes, so a resized trunk needs its
 * collider changed too.
 */
using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Props;

/// <summary>Low-poly trees, standing on their local origin, about 1 unit = 1 m before the placement's scale.</summary>
internal static class TreeMeshes
{
    private static readonly Color Bark = Color.FromHex("#6B4A2E");
    private static readonly Color GreyBark = Color.FromHex("#8A7A68");

    public static Mesh Pine(int variant) => Pine(variant, far: false);

    /// <summary>The pine seen from afar: fewer sides and no undersides, which a stand above the trees never sees.</summary>
    public static Mesh FarPine(int variant) => Pine(variant, far: true);

    /// <summary>
    /// The far flag changes only side counts and caps: the near pine has 62 triangles (20 trunk, 42
    /// needles), the far one 21 (6 and 15).
    /// </summary>
    private static Mesh Pine(int variant, bool far)
    {
        var kit = new MeshKit();
        var height = 9f + variant * 1.5f;
        // The trunk ends at 0.35 of the height, inside the lowest cone, which spans 0.22 to 0.62,
        // so the far version's open top is covered.
        kit.Tube(Vector3.Zero, new Vector3(0, height * 0.35f, 0), 0.32f, 0.22f, far ? 3 : 5, Bark, caps: !far);
        var needles = Color.FromHex(variant == 1 ? "#2E5E36" : "#35683A");
        for (var tier = 0; tier < 3; tier++)
        {
            // Cones start 0.24 of the height apart but are 0.4 tall, so they overlap without gaps.
            // The last tip lies at 0.22 + 0.48 + 0.4 = 1.1 times the height: 9.9 for variant 0,
            // not 9.
            var baseY = height * (0.22f + tier * 0.24f);
            var radius = 2.5f - tier * 0.6f;
            kit.Tube(new Vector3(0, baseY, 0), new Vector3(0, baseY + height * 0.4f, 0), radius, 0f, far ? 5 : 7, needles * (1f - tier * 0.05f), needles * 0.7f, caps: !far);
        }
        return kit.Build(far ? $"Pine {variant} far" : $"Pine {variant}");
    }

    public static Mesh Oak(int variant) => Oak(variant, far: false);

    /// <summary>The oak seen from afar: a coarser crown over a plain trunk.</summary>
    public static Mesh FarOak(int variant) => Oak(variant, far: true);

    private static Mesh Oak(int variant, bool far)
    {
        var kit = new MeshKit();
        // The trunk top at 3.4 sits inside the main crown, whose lowest point is 5.2 - 2.1 = 3.1;
        // lifting the crown by more than 0.3 would open a gap.
        kit.Tube(Vector3.Zero, new Vector3(0, 3.4f, 0), 0.42f, 0.3f, far ? 4 : 6, Bark, caps: !far);
        if (!far)
        {
            // Both limbs start inside the trunk and end inside a crown, so their ends stay hidden.
            kit.Tube(new Vector3(0, 2.6f, 0), new Vector3(1.4f, 4.2f, 0.3f), 0.2f, 0.12f, 5, Bark);
            kit.Tube(new Vector3(0, 2.8f, 0), new Vector3(-1.1f, 4.4f, -0.6f), 0.2f, 0.12f, 5, Bark);
        }
        var leaves = Color.FromHex(variant == 1 ? "#5C8C3A" : "#4F8236");
        kit.Ellipsoid(new Vector3(0, 5.2f, 0), new Vector3(2.7f, 2.1f, 2.6f), leaves, leaves * 0.75f, far ? 3 : 4, far ? 5 : 6, jitter: 0.18f, seed: variant);
        // The seed is offset by 7 so that this crown does not repeat the main crown's bumps.
        kit.Ellipsoid(new Vector3(1.4f, 4.4f, 0.6f), new Vector3(1.8f, 1.5f, 1.7f), leaves * 1.05f, leaves * 0.75f, far ? 2 : 3, far ? 4 : 5, jitter: 0.2f, seed: variant + 7);
        return kit.Build(far ? $"Oak {variant} far" : $"Oak {variant}");
    }

    public static Mesh BroadLeaf(int variant) => BroadLeaf(variant, far: false);

    /// <summary>The broad-leaf tree seen from afar: coarser crowns, no roots or branches, the vines kept (they show).</summary>
    public static Mesh FarBroadLeaf(int variant) => BroadLeaf(variant, far: true);

    private static Mesh BroadLeaf(int variant, bool far)
    {
        var kit = new MeshKit();
        var height = 11f + variant * 2f;
        // Open ends are enough here: the top is buried in the main crown, which reaches down to
        // height - 1.4.
        kit.Tube(Vector3.Zero, new Vector3(0, height, 0), 0.55f, 0.3f, far ? 4 : 6, GreyBark, caps: false);
        var leaves = Color.FromHex(variant == 1 ? "#2F6A2C" : "#3A7A32");
        if (!far)
        {
            for (var i = 0; i < 3; i++)
            {
                // Buttress roots flare out at the foot.
                var a = MathF.Tau * i / 3f + variant;
                // Each root's upper end lies within the trunk, still about 0.5 in radius at 1.8
                // up. Adding the variant to the angle, in radians, turns the roots between
                // variants.
                kit.Tube(new Vector3(MathF.Sin(a) * 1.3f, 0, MathF.Cos(a) * 1.3f), new Vector3(0, 1.8f, 0), 0.25f, 0.1f, 3, GreyBark * 0.9f, caps: false);
            }
            // Two branches carry a high, rounded main crown and a lower side crown.
            kit.Tube(new Vector3(0, height * 0.65f, 0), new Vector3(2.3f, height - 0.8f, 1.1f), 0.18f, 0.1f, 4, GreyBark, caps: false);
            kit.Tube(new Vector3(0, height * 0.75f, 0), new Vector3(-1.6f, height + 0.2f, -0.8f), 0.16f, 0.09f, 4, GreyBark, caps: false);
        }
        kit.Ellipsoid(new Vector3(-0.3f, height + 0.9f, -0.2f), new Vector3(4.2f, 2.3f, 4f), leaves, leaves * 0.65f, 3, far ? 5 : 7, jitter: 0.18f, seed: variant);
        kit.Ellipsoid(new Vector3(2.4f, height - 0.7f, 1.2f), new Vector3(2.6f, 1.7f, 2.4f), leaves * 1.1f, leaves * 0.65f, far ? 2 : 3, far ? 4 : 5, jitter: 0.22f, seed: variant + 5);
        var vine = Color.FromHex("#4E7A2A");
        for (var i = 0; i < 3; i++)
        {
            // Vines hang from the crown's rim.
            var a = MathF.Tau * (i + 0.3f * variant) / 3f;
            var top = new Vector3(MathF.Sin(a) * 3.2f, height - 0.2f, MathF.Cos(a) * 3.2f);
            // Hash gives 0 to 1, so a vine is 4 to 8 long and, on the 11 high variant, ends at
            // least 2.8 above the origin. Near and far pass the same inputs and get identical
            // vines.
            var length = 4f + MeshKit.Hash(variant, i, 3) * 4f;
            kit.Tube(top, top + new Vector3(0.3f, -length, 0.2f), 0.07f, 0.16f, 3, vine, caps: false);
        }
        return kit.Build(far ? $"BroadLeaf {variant} far" : $"BroadLeaf {variant}");
    }

    public static Mesh Palm(int variant)
    {
        var kit = new MeshKit();
        var bend = variant == 1 ? -1f : 1f;
        var joints = new Vector3[4];
        for (var i = 0; i < joints.Length; i++)
        {
            var t = i / 3f;
            // Squaring t bends the stem more towards the top: x runs 0, 0.18, 0.71, 1.6 while the
            // height rises evenly.
            joints[i] = new Vector3(bend * 1.6f * t * t, 8.5f * t, 0.4f * t);
        }
        for (var i = 0; i < joints.Length - 1; i++)
        {
            // A segment's top radius equals the next one's bottom radius (0.27, then 0.22), so the
            // open joints meet in width; change both formulas together.
            kit.Tube(joints[i], joints[i + 1], 0.32f - i * 0.05f, 0.27f - i * 0.05f, 5, Color.FromHex("#8B7352") * (i % 2 == 0 ? 1f : 0.9f), caps: false);
        }
        var crown = joints[^1];
        var frond = Color.FromHex("#4C8A33");
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // The frond arches: its middle rises 0.5 above the crown and its tip drops 1.2 below.
            var mid = crown + dir * 1.8f + new Vector3(0, 0.5f, 0);
            var tip = crown + dir * 3.6f + new Vector3(0, -1.2f, 0);
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.55f;
            // Each half of the leaf is laid twice with two corners swapped, which flips the
            // normal, so it has a face on both sides. Edit the triangles in pairs.
            kit.Triangle(crown, mid + side, mid - side, frond);
            kit.Triangle(crown, mid - side, mid + side, frond * 0.8f);
            kit.Triangle(mid - side, mid + side, tip, frond * 0.9f);
            kit.Triangle(mid + side, mid - side, tip, frond * 0.75f);
        }
        return kit.Build($"Palm {variant}");
    }

    public static Mesh DeadTree(int variant)
    {
        var kit = new MeshKit();
        kit.Tube(Vector3.Zero, new Vector3(0.2f, 4.5f, 0), 0.3f, 0.12f, 5, GreyBark);
        // Branches start close to the leaning trunk's axis (x is about 0.1 at 2.2 up), so moving
        // the trunk's top means moving these starts as well.
        kit.Tube(new Vector3(0.1f, 2.2f, 0), new Vector3(1.6f + variant * 0.3f, 3.6f, 0.4f), 0.12f, 0.04f, 4, GreyBark);
        kit.Tube(new Vector3(0.15f, 3f, 0), new Vector3(-1.3f, 4.3f, -0.5f), 0.1f, 0.03f, 4, GreyBark);
        kit.Tube(new Vector3(0.18f, 3.8f, 0), new Vector3(0.6f, 5.4f, 0.9f), 0.08f, 0.02f, 4, GreyBark);
        return kit.Build($"DeadTree {variant}");
    }

    public static Mesh Cactus(int variant)
    {
        var kit = new MeshKit();
        var green = Color.FromHex(variant == 1 ? "#5E8A4A" : "#6B9650");
        var height = 3.6f + variant * 0.8f;
        kit.Tube(Vector3.Zero, new Vector3(0, height, 0), 0.34f, 0.3f, 6, green, caps: false);
        // The dome closes the open trunk: its six segments and 0.3 radius match the trunk's top
        // ring, and its lower half is hidden inside.
        kit.Ellipsoid(new Vector3(0, height, 0), new Vector3(0.3f, 0.22f, 0.3f), green * 1.1f, green, 2, 6);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            // Arms leave at different heights, 1.62 and 2.16 for variant 0, and end at 2.82 and
            // 3.36, below the trunk's 3.6.
            var armY = height * (side > 0 ? 0.45f : 0.6f);
            var elbow = new Vector3(side * 0.85f, armY, 0);
            kit.Tube(new Vector3(0, armY, 0), elbow, 0.2f, 0.2f, 5, green * 0.95f, caps: false);
            kit.Tube(elbow, elbow + new Vector3(0, 1.2f + variant * 0.3f, 0), 0.2f, 0.18f, 5, green * 0.95f, green * 1.1f);
        }
        return kit.Build($"Cactus {variant}");
    }
}
