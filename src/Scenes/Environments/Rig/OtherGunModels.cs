/*
 * Builds the shotgun, the carbine and the pistol, and supplies the Box and Tubes mesh helpers that
 * AutomaticGunModels also uses. Create makes the root and pivot, adds the parts of the chosen
 * kind, and ends each case with GunModels.Finish, which needs the bolt and magazine in place to
 * read their rest positions for the clips. Both helpers go through one cache keyed by mesh name,
 * so a second gun of the same kind reuses the meshes of the first.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>The shotgun, the M4 carbine and the pistol: simpler models with the same parts and clips as the rifle.</summary>
internal static class OtherGunModels
{
    /// <summary>
    /// The name alone is the key. Two shapes under one name would both show whichever was built
    /// first, whatever sizes or colours the second call passes, so every shape needs its own name,
    /// across AutomaticGunModels too.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> Shared = new();

    public static GameObject Create(GunKind kind, Transform? parent)
    {
        var root = new GameObject(kind.ToString(), parent);
        var pivot = GunModels.Part(GunModels.Pivot, root.Transform, null).Transform;
        switch (kind)
        {
            case GunKind.Shotgun:
                GunModels.Part(GunModels.Stock, pivot, Box("Shotgun stock", new Vector3(0, -0.03f, -0.25f), new Vector3(0.045f, 0.09f, 0.3f), GunModels.Walnut, -8f));
                GunModels.Part(GunModels.Body, pivot, Box("Shotgun receiver", new Vector3(0, 0.02f, 0.03f), new Vector3(0.05f, 0.06f, 0.2f), GunModels.Steel));
                // Two tubes of radius 0.014 at x -0.016 and 0.016 leave a gap of 0.004 between
                // them. The single muzzle point in Finish sits midway, at x 0.
                GunModels.Part(GunModels.Barrel, pivot, Tubes("Shotgun barrels", 0.72f, 0.014f, [-0.016f, 0.016f]));
                // The pump takes the Bolt name, so the eject clip works it: a boltTravel of 0.1
                // draws it from z 0.35 back to 0.25.
                GunModels.Part(GunModels.Bolt, pivot, Box("Shotgun pump", Vector3.Zero, new Vector3(0.045f, 0.04f, 0.16f), GunModels.Walnut), new Vector3(0, 0f, 0.35f));
                // A single shell stands in the Magazine part, which the clips require, so the
                // reload clip lowers it by 0.25 and brings it back.
                GunModels.Part(GunModels.Magazine, pivot, Box("Shotgun shell", Vector3.Zero, new Vector3(0.02f, 0.02f, 0.05f), Color.FromHex("#B02A20")), new Vector3(0, -0.03f, 0.05f));
                GunModels.Hands(pivot, new Vector3(0.01f, -0.04f, -0.06f), new Vector3(0, -0.03f, 0.35f));
                // The fire clip multiplies its recoil by kick: 1.6 gives a pitch of 14.4 degrees
                // and a push back of 0.112, against 9 degrees and 0.07 for the pistol's kick of 1.
                GunModels.Finish(root, pivot, new Vector3(0, 0.04f, 0.72f), new Vector3(0.04f, 0.03f, 0.04f), kick: 1.6f, boltTravel: 0.1f);
                break;
            case GunKind.AssaultRifle:
                GunModels.Part(GunModels.Stock, pivot, Box("Carbine stock", new Vector3(0, -0.01f, -0.22f), new Vector3(0.04f, 0.08f, 0.24f), GunModels.Metal));
                GunModels.Part(GunModels.Body, pivot, Box("Carbine receiver", new Vector3(0, 0.03f, 0.08f), new Vector3(0.05f, 0.07f, 0.32f), Color.FromHex("#3C3A33")));
                // An extra part that no clip names, so it moves only with the pivot.
                GunModels.Part("CarryRail", pivot, CarryRail.Value);
                GunModels.Part(GunModels.Barrel, pivot, Tubes("Carbine barrel", 0.62f, 0.012f, [0f]));
                GunModels.Part(GunModels.Bolt, pivot, Box("Carbine handle", Vector3.Zero, new Vector3(0.03f, 0.012f, 0.02f), GunModels.Steel), new Vector3(0.03f, 0.06f, 0f));
                GunModels.Part(GunModels.Magazine, pivot, Box("Carbine magazine", new Vector3(0, -0.06f, 0), new Vector3(0.03f, 0.13f, 0.06f), GunModels.Metal, 14f), new Vector3(0, -0.01f, 0.12f));
                GunModels.Hands(pivot, new Vector3(0.01f, -0.04f, -0.03f), new Vector3(0, -0.02f, 0.3f));
                GunModels.Finish(root, pivot, new Vector3(0, 0.04f, 0.62f), new Vector3(0.04f, 0.04f, 0.08f), kick: 0.6f, boltTravel: 0.04f);
                break;
            // Catches the pistol and any kind without a case of its own. GunModels.Create sends
            // the sniper rifle, SMG and AK47 elsewhere before this is reached.
            default:
                // The grip fills the Stock part, which keeps the set of names in
                // GunModels.CommonParts complete for a gun without a stock.
                GunModels.Part(GunModels.Stock, pivot, Box("Pistol grip", new Vector3(0, -0.05f, -0.02f), new Vector3(0.03f, 0.1f, 0.045f), Color.FromHex("#222222"), 15f));
                GunModels.Part(GunModels.Body, pivot, Box("Pistol frame", new Vector3(0, 0.01f, 0.04f), new Vector3(0.03f, 0.025f, 0.15f), GunModels.Metal));
                GunModels.Part(GunModels.Barrel, pivot, Tubes("Pistol barrel", 0.13f, 0.006f, [0f]));
                // The slide serves as the Bolt and is centred on its own origin, so the eject clip
                // can move it from the rest position given here.
                GunModels.Part(GunModels.Bolt, pivot, Box("Pistol slide", Vector3.Zero, new Vector3(0.032f, 0.025f, 0.16f), GunModels.Steel), new Vector3(0, 0.035f, 0.04f));
                GunModels.Part(GunModels.Magazine, pivot, Box("Pistol magazine", Vector3.Zero, new Vector3(0.024f, 0.05f, 0.035f), GunModels.Metal), new Vector3(0, -0.1f, -0.02f));
                GunModels.Hands(pivot, new Vector3(0, -0.05f, -0.04f), new Vector3(-0.02f, -0.06f, -0.02f));
                GunModels.Finish(root, pivot, new Vector3(0, 0.035f, 0.13f), new Vector3(0.02f, 0.04f, 0.03f), kick: 1f, boltTravel: 0.03f);
                break;
        }
        return root;
    }

    // The M4's carry handle and front sight post: its silhouette from the side.
    private static readonly Lazy<Mesh> CarryRail = new(() => new MeshKit()
        .Box(new Vector3(0, 0.085f, 0.02f), new Vector3(0.022f, 0.014f, 0.2f), GunModels.Metal)
        .Box(new Vector3(0, 0.074f, -0.07f), new Vector3(0.018f, 0.03f, 0.02f), GunModels.Metal)
        .Box(new Vector3(0, 0.074f, 0.11f), new Vector3(0.018f, 0.03f, 0.02f), GunModels.Metal)
        .Box(new Vector3(0, 0.085f, 0.5f), new Vector3(0.01f, 0.06f, 0.012f), GunModels.Metal)
        .Box(new Vector3(0, 0.04f, 0.33f), new Vector3(0.045f, 0.05f, 0.2f), Color.FromHex("#2E2D29"))
        .Build("Carbine carry rail"));

    /// <summary>
    /// The pitch is in degrees about the X axis. Arguments other than the name count only on the
    /// call that builds the mesh.
    /// </summary>
    internal static Mesh Box(string name, Vector3 center, Vector3 size, Color color, float pitch = 0f) =>
        Shared.GetOrAdd(name, _ => new MeshKit().Box(center, size, color, MathEx.FromEulerDegrees(pitch, 0, 0)).Build(name));

    /// <summary>
    /// The length is the z of the muzzle end, not the length of the tube: tubes start at z 0.1, so
    /// 0.72 gives a tube 0.62 long. Keep it above 0.1, and keep it equal to the muzzle z passed to
    /// Finish.
    /// </summary>
    internal static Mesh Tubes(string name, float length, float radius, float[] offsets) =>
        Shared.GetOrAdd(name, _ => BuildTubes(name, length, radius, offsets));

    private static Mesh BuildTubes(string name, float length, float radius, float[] offsets)
    {
        var kit = new MeshKit();
        foreach (var x in offsets)
        {
            // One tube per x offset, all at y 0.04; an empty array adds no tube.
            kit.Tube(new Vector3(x, 0.04f, 0.1f), new Vector3(x, 0.04f, length), radius, radius, 8, GunModels.Metal);
        }
        return kit.Build(name);
    }
}
