/*
 * Builds the SMG and the AK47 as trees of named parts under a pivot that the animation clips move.
 * Create makes the root and pivot, hangs the parts on the pivot, then calls GunModels.Finish,
 * which must come last because the clips it builds read the rest positions of the pivot, bolt and
 * magazine. Simple shapes come from the name-keyed mesh cache in OtherGunModels, and shapes of
 * several pieces are lazy fields built on first use and shared by later guns.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>The SMG and the AK47, with the same parts and clips as the other guns.</summary>
internal static class AutomaticGunModels
{
    private static readonly Color Wood = Color.FromHex("#8A4F26");

    /// <summary>
    /// Handles the SMG in the branch and treats every other kind as an AK47, so a new automatic
    /// needs its own branch here as well as a route in GunModels.Create.
    /// </summary>
    public static GameObject Create(GunKind kind, Transform? parent)
    {
        var root = new GameObject(kind.ToString(), parent);
        var pivot = GunModels.Part(GunModels.Pivot, root.Transform, null).Transform;
        if (kind == GunKind.Smg)
        {
            GunModels.Part(GunModels.Stock, pivot, WireStock.Value);
            GunModels.Part(GunModels.Body, pivot, OtherGunModels.Box("SMG receiver", new Vector3(0, 0.03f, 0.06f), new Vector3(0.055f, 0.08f, 0.26f), GunModels.Metal));
            GunModels.Part(GunModels.Barrel, pivot, OtherGunModels.Tubes("SMG barrel", 0.3f, 0.011f, [0f]));
            // The handle's mesh is centred on its own origin and placed by the part's position,
            // because the eject clip turns and slides the part about that origin. With a
            // boltTravel of 0.03 it goes from z 0.1 back to 0.07.
            GunModels.Part(GunModels.Bolt, pivot, OtherGunModels.Box("SMG cocking handle", Vector3.Zero, new Vector3(0.012f, 0.02f, 0.03f), GunModels.Steel), new Vector3(-0.03f, 0.05f, 0.1f));
            // The box is 0.16 tall and centred 0.08 below the part's origin, so its top lies on
            // the origin and the reload clip tilts it about its top end.
            GunModels.Part(GunModels.Magazine, pivot, OtherGunModels.Box("SMG magazine", new Vector3(0, -0.08f, 0), new Vector3(0.025f, 0.16f, 0.04f), GunModels.Steel), new Vector3(0, -0.01f, 0.1f));
            GunModels.Part("Grip", pivot, OtherGunModels.Box("SMG grip", new Vector3(0, -0.05f, -0.04f), new Vector3(0.03f, 0.09f, 0.04f), Color.FromHex("#1E1E1E"), 12f));
            GunModels.Hands(pivot, new Vector3(0.01f, -0.05f, -0.05f), new Vector3(0, -0.06f, 0.1f));
            GunModels.Finish(root, pivot, new Vector3(0, 0.04f, 0.3f), new Vector3(0.04f, 0.05f, 0.08f), kick: 0.4f, boltTravel: 0.03f);
            return root;
        }
        GunModels.Part(GunModels.Stock, pivot, OtherGunModels.Box("AK47 stock", new Vector3(0, -0.03f, -0.23f), new Vector3(0.04f, 0.08f, 0.26f), Wood, -7f));
        GunModels.Part(GunModels.Body, pivot, AkBody.Value);
        GunModels.Part(GunModels.Barrel, pivot, OtherGunModels.Tubes("AK47 barrel", 0.66f, 0.011f, [0f]));
        GunModels.Part(GunModels.Bolt, pivot, OtherGunModels.Box("AK47 charging handle", Vector3.Zero, new Vector3(0.03f, 0.012f, 0.02f), GunModels.Steel), new Vector3(0.035f, 0.045f, 0.06f));
        GunModels.Part(GunModels.Magazine, pivot, CurvedMagazine.Value, new Vector3(0, -0.01f, 0.12f));
        GunModels.Hands(pivot, new Vector3(0.01f, -0.04f, -0.03f), new Vector3(0, -0.02f, 0.3f));
        // The muzzle's y of 0.04 and z of 0.66 match the end of the barrel built by Tubes above;
        // change the barrel length and this point together, or the flash leaves the barrel.
        GunModels.Finish(root, pivot, new Vector3(0, 0.04f, 0.66f), new Vector3(0.04f, 0.04f, 0.08f), kick: 0.7f, boltTravel: 0.05f);
        return root;
    }

    // A folded wire stock: a thin frame along the receiver, the SMG's open silhouette behind the grip.
    private static readonly Lazy<Mesh> WireStock = new(() => new MeshKit()
        .Beam(new Vector3(0.02f, 0.05f, -0.07f), new Vector3(0.02f, 0.05f, -0.3f), 0.01f, GunModels.Steel)
        .Beam(new Vector3(-0.02f, 0.0f, -0.07f), new Vector3(-0.02f, 0.0f, -0.3f), 0.01f, GunModels.Steel)
        .Box(new Vector3(0, 0.025f, -0.3f), new Vector3(0.05f, 0.07f, 0.015f), GunModels.Steel)
        .Build("SMG wire stock"));

    /// <summary>
    /// Modelled in pivot space, since the Body part is added without an offset.
    /// </summary>
    private static readonly Lazy<Mesh> AkBody = new(() => new MeshKit()
        .Box(new Vector3(0, 0.03f, 0.06f), new Vector3(0.05f, 0.065f, 0.28f), GunModels.Metal)
        .Box(new Vector3(0, 0.03f, 0.32f), new Vector3(0.05f, 0.055f, 0.2f), Wood)
        .Box(new Vector3(0, 0.07f, 0.3f), new Vector3(0.03f, 0.022f, 0.16f), Wood)
        .Box(new Vector3(0, -0.045f, -0.05f), new Vector3(0.03f, 0.09f, 0.04f), Wood * 0.8f, MathEx.FromEulerDegrees(16f, 0, 0))
        .Box(new Vector3(0, 0.08f, 0.62f), new Vector3(0.01f, 0.05f, 0.012f), GunModels.Metal)
        .Build("AK47 receiver"));

    // Four segments bending forward: the banana magazine that names the gun at a glance.
    private static readonly Lazy<Mesh> CurvedMagazine = new(() =>
    {
        var kit = new MeshKit();
        var at = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            // Gives 8, 20, 32 and 44 degrees for the four segments, so each leans 12 degrees more
            // than the one above it.
            var angle = 8f + 12f * i;
            var down = Vector3.Transform(new Vector3(0, -0.045f, 0), MathEx.FromEulerDegrees(-angle, 0, 0));
            // The centre lies half a step along, and the box takes the same rotation as the step.
            // Boxes are 0.05 tall but steps only 0.045, so neighbours overlap and the bend shows
            // no gaps.
            kit.Box(at + down * 0.5f, new Vector3(0.03f, 0.05f, 0.065f), Color.FromHex("#5B3A1E"), MathEx.FromEulerDegrees(-angle, 0, 0));
            at += down;
        }
        return kit.Build("AK47 magazine");
    });
}
