/*
 * Builds a crate filled with a given number of grenades as one mesh on one object. Create looks
 * the mesh up by grenade count and calls Build only when that count has no entry yet, so packs of
 * equal size share a mesh.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>A pack of grenades on an open wooden crate, five in a row or ten in two, for the shop's showroom.</summary>
public static class GrenadePackModel
{
    /// <summary>
    /// Keyed by grenade count. Concurrent first requests may both run Build, but a single result is
    /// stored and returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Mesh> Packs = new();
    private static readonly Color Olive = Color.FromHex("#4E5A2E");
    private static readonly Color Crate = Color.FromHex("#9A6A3A");

    public static GameObject Create(int grenades, Transform? parent = null)
    {
        var root = new GameObject("GrenadePack" + grenades, parent);
        root.AddComponent(new MeshRenderer { Mesh = Packs.GetOrAdd(grenades, Build) });
        return root;
    }

    private static Mesh Build(int grenades)
    {
        var rows = grenades > 5 ? 2 : 1;
        // Division rounded up, so an odd count leaves the second row one short: 7 grenades give 2
        // rows and 4 per row, filled as 4 and 3. Zero gives an empty crate, and the loop that
        // divides by perRow never runs.
        var perRow = (grenades + rows - 1) / rows;
        var width = perRow * 0.075f + 0.04f;
        var depth = rows * 0.085f + 0.04f;
        var kit = new MeshKit()
            .Box(new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, depth), Crate)
            .Box(new Vector3(0, 0.05f, depth / 2f), new Vector3(width, 0.06f, 0.012f), Crate * 0.85f)
            .Box(new Vector3(0, 0.05f, -depth / 2f), new Vector3(width, 0.06f, 0.012f), Crate * 0.85f)
            .Box(new Vector3(width / 2f, 0.05f, 0), new Vector3(0.012f, 0.06f, depth), Crate * 0.85f)
            .Box(new Vector3(-width / 2f, 0.05f, 0), new Vector3(0.012f, 0.06f, depth), Crate * 0.85f);
        for (var i = 0; i < grenades; i++)
        {
            var row = i / perRow;
            var column = i % perRow;
            // Centres the grid on the crate: five in a row stand at x from -0.15 to 0.15 with z 0,
            // and two rows stand at z -0.0425 and 0.0425. A short second row fills from the low x
            // side and is not centred by itself. The spacings match those used for width and depth
            // above.
            var at = new Vector3((column - (perRow - 1) / 2f) * 0.075f, 0.085f, (row - (rows - 1) / 2f) * 0.085f);
            kit.Ellipsoid(at, new Vector3(0.03f, 0.04f, 0.03f), Olive, Olive * 0.8f)
                .Tube(at + new Vector3(0, 0.035f, 0), at + new Vector3(0, 0.055f, 0), 0.012f, 0.012f, 6, GunModels.Steel)
                .Beam(at + new Vector3(0.01f, 0.05f, 0), at + new Vector3(0.025f, 0.0f, 0), 0.006f, GunModels.Steel);
        }
        return kit.Build("Grenade pack of " + grenades);
    }
}
