/*
 * Builds the meshes of a hunting stand and keeps them for reuse. Tower and Ladder each look the
 * height up in their own dictionary; a height not yet stored runs BuildTower or BuildLadder, which
 * gather beams and boxes in a MeshKit and turn them into one mesh. Callers asking for the same
 * height share one Mesh, so a change made to it shows wherever it is used.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Stands;

/// <summary>
/// A raised wooden hunting tower in its own space: foot at the origin, the view toward +Z, a square platform
/// with a railing on three sides, a small roof and a ladder on the back (-Z) side.
/// </summary>
public static class StandModel
{
    public const float PlatformSize = 2.6f;
    public const float PlatformThickness = 0.16f;
    public const float RailHeight = 1.05f;
    public const float RoofHeight = 2.5f;

    /// <summary>Where the ladder leans: its foot on the ground and its top at the platform's back edge.</summary>
    public static readonly Vector3 LadderFoot = new(0, 0, -PlatformSize / 2f - 1.1f);

    /// <summary>
    /// Ends at rail level rather than at the floor: a height of 4 gives (0, 5.05, -1.35), just
    /// behind the platform's edge at -1.3.
    /// </summary>
    public static Vector3 LadderTop(float height) => new(0, height + RailHeight, -PlatformSize / 2f - 0.05f);

    private static readonly Color Wood = Color.FromHex("#8A6238");
    private static readonly Color DarkWood = Color.FromHex("#5E4026");
    private static readonly Color Plank = Color.FromHex("#A37848");
    private static readonly Color Roof = Color.FromHex("#5D4A3A");

    /// <summary>
    /// Keyed by the exact float, so 4 and 4.01 are separate entries. Concurrent first calls may run
    /// the builder twice, but one mesh is stored and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<float, Mesh> Towers = new();
    private static readonly ConcurrentDictionary<float, Mesh> Ladders = new();

    public static Mesh Tower(float height) => Towers.GetOrAdd(height, BuildTower);

    public static Mesh Ladder(float height) => Ladders.GetOrAdd(height, BuildLadder);

    private static Mesh BuildTower(float height)
    {
        var kit = new MeshKit();
        // Offset of the posts from the centre: 1.3 - 0.08 = 1.22, inset by half the 0.16 beam size
        // to end level with the platform's edge.
        var h = PlatformSize / 2f - 0.08f;
        var top = height + RoofHeight;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            // Posts splay slightly outward at the foot and reach below the ground for uneven sites.
            var foot = new Vector3(x * (h + 0.35f), -1.5f, z * (h + 0.35f));
            kit.Beam(foot, new Vector3(x * h, top, z * h), 0.16f, Wood);
        }
        for (var side = 0; side < 4; side++)
        {
            Brace(kit, side, height, h);
        }
        kit.Box(new Vector3(0, height, 0), new Vector3(PlatformSize, PlatformThickness, PlatformSize), Plank);
        for (var i = -2; i <= 2; i++)
        {
            // Plank seams give the floor some texture from the stand.
            kit.Box(new Vector3(i * 0.52f, height + PlatformThickness / 2f + 0.005f, 0), new Vector3(0.03f, 0.01f, PlatformSize), DarkWood);
        }
        // Rails and panels leave out the -Z side, where the ladder arrives. The panels span 0.2 to
        // 0.7 above the given height, leaving a gap under the rail.
        var rail = height + RailHeight;
        kit.Box(new Vector3(0, rail, h), new Vector3(PlatformSize, 0.1f, 0.1f), Wood);
        kit.Box(new Vector3(h, rail, 0), new Vector3(0.1f, 0.1f, PlatformSize), Wood);
        kit.Box(new Vector3(-h, rail, 0), new Vector3(0.1f, 0.1f, PlatformSize), Wood);
        kit.Box(new Vector3(0, height + 0.45f, h), new Vector3(PlatformSize, 0.5f, 0.05f), Plank * 0.92f);
        kit.Box(new Vector3(h, height + 0.45f, 0), new Vector3(0.05f, 0.5f, PlatformSize), Plank * 0.92f);
        kit.Box(new Vector3(-h, height + 0.45f, 0), new Vector3(0.05f, 0.5f, PlatformSize), Plank * 0.92f);
        kit.Box(new Vector3(0, top + 0.1f, 0), new Vector3(PlatformSize + 0.7f, 0.12f, PlatformSize + 0.9f), Roof, MathEx.FromEulerDegrees(-8f, 0, 0));
        return kit.Build($"Stand {height}");
    }

    private static void Brace(MeshKit kit, int side, float height, float h)
    {
        // Quarter turns carry the +Z face to +X, -Z and -X, so the bracing is written once, for
        // the front.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, h + 0.2f), turn);
        var mid = height * 0.5f;
        // Zigzags up the face with a level tie in the middle; for a height of 4 the joints lie at
        // y 0.3, 2 and 3.8.
        kit.Beam(P(-h - 0.25f, 0.3f), P(h + 0.15f, mid), 0.09f, DarkWood);
        kit.Beam(P(h + 0.15f, mid), P(-h - 0.05f, height - 0.2f), 0.09f, DarkWood);
        kit.Beam(P(-h - 0.2f, mid), P(h + 0.2f, mid), 0.08f, DarkWood);
    }

    private static Mesh BuildLadder(float height)
    {
        var kit = new MeshKit();
        var top = LadderTop(height);
        foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            kit.Beam(LadderFoot + new Vector3(x, 0, 0), top + new Vector3(x, 0, 0), 0.07f, Wood);
        }
        // A height of 4 gives 5.05 / 0.35 = 14 after truncation, so rungs 1 to 13 sit about 0.36
        // apart in height, with none at either end.
        var rungs = (int)(top.Y / 0.35f);
        for (var i = 1; i < rungs; i++)
        {
            var p = Vector3.Lerp(LadderFoot, top, i / (float)rungs);
            kit.Box(p, new Vector3(0.5f, 0.05f, 0.05f), Plank);
        }
        return kit.Build($"Ladder {height}");
    }
}
