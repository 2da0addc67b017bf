/*
 * Builds each gun's side view from flat shapes laid over one another through the pen, which
 * places, sizes and tints them. Later shapes cover earlier ones, so the order of calls decides
 * what shows where parts overlap, and neighbours overlap slightly so that no gap opens between
 * them. The long guns and the pistol share helpers for stock, scope, grip and trigger guard, whose
 * positions must match the receiver drawn by the caller. The pen must have equal scales on both
 * axes, because it takes widths and heights alike from its horizontal scale.
 */
using System.Numerics;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering.Sprites;

/// <summary>
/// One side-on picture per gun, muzzle to the right, in a unit square: the free hunting rifle, the marksman rifle,
/// the three automatics, the pistol and the pump shotgun. Wood where the hunt's model has walnut, steel elsewhere.
/// </summary>
internal static class GunIcons
{
    public static void HuntingRifle(Pen pen)
    {
        // The stock goes first: its wrist runs to x = 0.44 and the receiver, starting at 0.4,
        // covers the joint.
        WoodStock(pen, 0.46f);
        pen.Box(0.4f, 0.44f, 0.2f, 0.09f, Palette.Steel);
        pen.Box(0.58f, 0.455f, 0.4f, 0.045f, Palette.SteelDark);
        pen.Box(0.58f, 0.5f, 0.2f, 0.04f, Palette.Brown, 0.4f);
        Scope(pen, 0.36f, 0.68f, 0.33f, 0.06f);
        // The bolt handle, turned down beside the scope.
        pen.Line(0.56f, 0.47f, 0.53f, 0.57f, 0.025f, Palette.Steel);
        pen.Circle(0.53f, 0.57f, 0.025f, Palette.Steel);
        TriggerGuard(pen, 0.47f, 0.53f);
    }

    public static void MarksmanRifle(Pen pen)
    {
        WoodStock(pen, 0.44f);
        pen.Box(0.38f, 0.42f, 0.26f, 0.11f, Palette.Steel);
        pen.Box(0.62f, 0.45f, 0.3f, 0.05f, Palette.SteelDark);
        // The muzzle piece is centred on the barrel: 0.435 to 0.515 around 0.45 to 0.5, both with
        // their middle at y = 0.475.
        pen.Box(0.91f, 0.435f, 0.08f, 0.08f, Palette.Steel, 0.3f);
        pen.Box(0.46f, 0.53f, 0.08f, 0.12f, Palette.SteelDark);
        Scope(pen, 0.32f, 0.72f, 0.28f, 0.08f);
        // The bipod, folded down.
        pen.Line(0.72f, 0.5f, 0.66f, 0.74f, 0.025f, Palette.SteelDark);
        pen.Line(0.72f, 0.5f, 0.8f, 0.74f, 0.025f, Palette.SteelDark);
        TriggerGuard(pen, 0.41f, 0.53f);
    }

    public static void Smg(Pen pen)
    {
        // The folding wire stock.
        pen.Line(0.3f, 0.4f, 0.08f, 0.42f, 0.025f, Palette.SteelDark);
        pen.Line(0.3f, 0.5f, 0.08f, 0.55f, 0.025f, Palette.SteelDark);
        // The butt bar, from y = 0.4 to 0.57, closes the ends of both wires; their front ends at x
        // = 0.3 lie under the receiver, which starts at 0.28.
        pen.Line(0.08f, 0.4f, 0.08f, 0.57f, 0.04f, Palette.SteelDark);
        pen.Box(0.28f, 0.36f, 0.44f, 0.16f, Palette.Steel, 0.15f);
        pen.Box(0.7f, 0.41f, 0.2f, 0.05f, Palette.SteelDark);
        pen.Box(0.5f, 0.52f, 0.08f, 0.3f, Palette.SteelDark);
        Grip(pen, 0.36f, 0.5f, Palette.SteelDark);
    }

    public static void Ak47(Pen pen)
    {
        WoodStock(pen, 0.44f);
        pen.Box(0.3f, 0.42f, 0.32f, 0.1f, Palette.Steel);
        pen.Box(0.62f, 0.43f, 0.17f, 0.07f, Palette.Brown, 0.3f);
        pen.Box(0.62f, 0.4f, 0.24f, 0.025f, Palette.SteelDark);
        pen.Box(0.78f, 0.445f, 0.2f, 0.035f, Palette.SteelDark);
        pen.Box(0.89f, 0.39f, 0.02f, 0.06f, Palette.SteelDark);
        // The curved magazine, in two bends.
        pen.Triangle(new Vector2(0.5f, 0.52f), new Vector2(0.58f, 0.52f), new Vector2(0.6f, 0.66f), Palette.SteelDark);
        // Each bend is a four-sided piece cut into two triangles along a shared diagonal. The
        // lower piece starts on the upper one's bottom edge, (0.53, 0.67) to (0.6, 0.66), so
        // moving either point means changing it in both pieces.
        pen.Triangle(new Vector2(0.5f, 0.52f), new Vector2(0.6f, 0.66f), new Vector2(0.53f, 0.67f), Palette.SteelDark);
        pen.Triangle(new Vector2(0.53f, 0.67f), new Vector2(0.6f, 0.66f), new Vector2(0.66f, 0.8f), Palette.SteelDark);
        pen.Triangle(new Vector2(0.53f, 0.67f), new Vector2(0.66f, 0.8f), new Vector2(0.59f, 0.82f), Palette.SteelDark);
        Grip(pen, 0.42f, 0.52f, Palette.Brown);
    }

    public static void Carbine(Pen pen)
    {
        // The telescoping stock on its buffer tube.
        pen.Box(0.04f, 0.41f, 0.18f, 0.14f, Palette.SteelDark, 0.2f);
        pen.Box(0.2f, 0.44f, 0.1f, 0.05f, Palette.SteelDark);
        pen.Box(0.28f, 0.41f, 0.32f, 0.11f, Palette.SteelDark);
        // The carry handle on top.
        pen.Box(0.33f, 0.33f, 0.22f, 0.04f, Palette.SteelDark);
        // The two posts sink 0.01 into the receiver's top at y = 0.41 and leave the space between
        // them open, so the handle reads as a loop.
        pen.Box(0.34f, 0.35f, 0.03f, 0.07f, Palette.SteelDark);
        pen.Box(0.51f, 0.35f, 0.03f, 0.07f, Palette.SteelDark);
        pen.Box(0.6f, 0.42f, 0.2f, 0.08f, Palette.Steel, 0.3f);
        pen.Box(0.8f, 0.445f, 0.18f, 0.035f, Palette.SteelDark);
        pen.Triangle(new Vector2(0.78f, 0.44f), new Vector2(0.82f, 0.44f), new Vector2(0.8f, 0.36f), Palette.SteelDark);
        pen.Box(0.47f, 0.52f, 0.07f, 0.22f, Palette.SteelDark);
        Grip(pen, 0.36f, 0.52f, Palette.SteelDark);
    }

    public static void Pistol(Pen pen)
    {
        pen.Box(0.18f, 0.3f, 0.64f, 0.14f, Palette.Steel, 0.2f);
        pen.Box(0.22f, 0.44f, 0.56f, 0.06f, Palette.SteelDark);
        // The grip starts at y = 0.48, inside the frame that ends at 0.5, and the brown panel is a
        // smaller copy laid over it, leaving a steel border.
        pen.Triangle(new Vector2(0.24f, 0.48f), new Vector2(0.42f, 0.48f), new Vector2(0.38f, 0.82f), Palette.SteelDark);
        pen.Triangle(new Vector2(0.24f, 0.48f), new Vector2(0.38f, 0.82f), new Vector2(0.18f, 0.8f), Palette.SteelDark);
        pen.Triangle(new Vector2(0.26f, 0.54f), new Vector2(0.37f, 0.54f), new Vector2(0.34f, 0.74f), Palette.Brown);
        pen.Triangle(new Vector2(0.26f, 0.54f), new Vector2(0.34f, 0.74f), new Vector2(0.23f, 0.73f), Palette.Brown);
        TriggerGuard(pen, 0.5f, 0.5f);
        pen.Box(0.76f, 0.34f, 0.04f, 0.04f, Palette.Dark);
    }

    public static void Shotgun(Pen pen)
    {
        WoodStock(pen, 0.44f);
        pen.Box(0.32f, 0.42f, 0.2f, 0.11f, Palette.Steel);
        pen.Box(0.5f, 0.42f, 0.48f, 0.04f, Palette.SteelDark);
        pen.Box(0.5f, 0.47f, 0.38f, 0.04f, Palette.SteelDark);
        // The pump, with its grip ridges.
        pen.Box(0.58f, 0.455f, 0.16f, 0.075f, Palette.Brown, 0.3f);
        // Adding 0.03 in single precision reaches a value just under 0.73 on the fifth pass, so
        // five ridges are drawn, at 0.61, 0.64, 0.67, 0.7 and 0.73; the last ends with the pump at
        // 0.74.
        for (var x = 0.61f; x < 0.73f; x += 0.03f)
        {
            pen.Box(x, 0.465f, 0.01f, 0.055f, Palette.BrownLight);
        }
        pen.Circle(0.965f, 0.415f, 0.015f, Palette.Brass);
        TriggerGuard(pen, 0.42f, 0.53f);
    }

    // A rifle's wooden butt and wrist, its top edge at y = top, reaching to the receiver at about x = 0.42.
    private static void WoodStock(Pen pen, float top)
    {
        // Two triangles form the butt, tapering from 0.17 high at the back to 0.07 at x = 0.3,
        // where the wrist box already overlaps it by 0.02.
        pen.Triangle(new Vector2(0.02f, top), new Vector2(0.02f, top + 0.17f), new Vector2(0.3f, top + 0.07f), Palette.Brown);
        pen.Triangle(new Vector2(0.02f, top), new Vector2(0.3f, top + 0.07f), new Vector2(0.3f, top), Palette.Brown);
        pen.Box(0.28f, top, 0.16f, 0.08f, Palette.Brown);
        pen.Box(0.02f, top, 0.025f, 0.17f, Palette.SteelDark);
    }

    /// <summary>
    /// The two mounts reach down from the tube to y = 0.46, so y + height must stay below that and
    /// the receiver's top must lie above it. For the hunting rifle, 0.33 + 0.06 leaves mounts 0.07
    /// high, ending 0.02 inside the receiver. The front bell is 1.3 times the given height, so it
    /// rises a little above y.
    /// </summary>
    private static void Scope(Pen pen, float from, float to, float y, float height)
    {
        pen.Box(from + 0.04f, y + height * 0.15f, to - from - 0.08f, height * 0.7f, Palette.SteelDark, 0.5f);
        pen.Box(from, y, 0.07f, height, Palette.SteelDark, 0.3f);
        pen.Box(to - 0.09f, y - height * 0.15f, 0.09f, height * 1.3f, Palette.SteelDark, 0.3f);
        pen.Box(from + 0.1f, y + height, 0.03f, 0.46f - y - height, Palette.SteelDark);
        pen.Box(to - 0.14f, y + height, 0.03f, 0.46f - y - height, Palette.SteelDark);
    }

    private static void Grip(Pen pen, float x, float y, EngineColor colour) =>
        pen.Line(x, y, x - 0.05f, y + 0.22f, 0.07f, colour);

    /// <summary>
    /// Angles grow clockwise from the right, so 0 to 180 draws only the lower half; y should be the
    /// underside the guard hangs from, such as 0.53 for the rifles' receivers.
    /// </summary>
    private static void TriggerGuard(Pen pen, float x, float y) => pen.Ring(x, y, 0.03f, 0.045f, 0f, 180f, Palette.SteelDark);
}
