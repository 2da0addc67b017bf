/*
 * Builds the scoped rifle from six meshes that are made together once and shared by every rifle.
 * Create takes the meshes from the lazy field, hangs them as named parts under the pivot, adds the
 * hands and calls GunModels.Finish last, since the clips read where the bolt and magazine rest.
 * The stock, body, barrel and scope are modelled in pivot space, while the bolt and magazine are
 * modelled around their own origins and placed by offsets.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Rig;

/// <summary>The scoped bolt-action rifle: walnut stock, dark receiver and barrel, a long scope, a bolt on the right.</summary>
internal static class SniperRifleModel
{
    /// <summary>
    /// The names here are matched to Build's unnamed results by position only. All six are of type
    /// Mesh, so a changed order would still compile and put shapes on the wrong parts.
    /// </summary>
    private static readonly Lazy<(Mesh Stock, Mesh Body, Mesh Barrel, Mesh Scope, Mesh Bolt, Mesh Magazine)> Meshes = new(Build);

    public static GameObject Create(Transform? parent)
    {
        var m = Meshes.Value;
        var root = new GameObject("SniperRifle", parent);
        var pivot = GunModels.Part(GunModels.Pivot, root.Transform, null).Transform;
        GunModels.Part(GunModels.Stock, pivot, m.Stock);
        GunModels.Part(GunModels.Body, pivot, m.Body);
        GunModels.Part(GunModels.Barrel, pivot, m.Barrel);
        GunModels.Part(GunModels.Scope, pivot, m.Scope);
        // The offset is the rest position the eject clip starts from; with a boltTravel of 0.08
        // the bolt moves from z -0.02 back to -0.1.
        GunModels.Part(GunModels.Bolt, pivot, m.Bolt, new Vector3(0.035f, 0.045f, -0.02f));
        GunModels.Part(GunModels.Magazine, pivot, m.Magazine, new Vector3(0, -0.05f, 0.08f));
        GunModels.Hands(pivot, new Vector3(0.01f, -0.03f, -0.06f), new Vector3(-0.01f, -0.02f, 0.32f));
        // The muzzle point is the front end of the barrel mesh, y 0.035 and z 0.98. Finish puts
        // the flash there and the smoke 0.05 further ahead, so a change to the barrel must be
        // carried over here.
        GunModels.Finish(root, pivot, muzzle: new Vector3(0, 0.035f, 0.98f), ejection: new Vector3(0.04f, 0.05f, 0.05f), kick: 1.2f, boltTravel: 0.08f);
        return root;
    }

    private static (Mesh, Mesh, Mesh, Mesh, Mesh, Mesh) Build()
    {
        var stock = new MeshKit()
            .Box(new Vector3(0, -0.02f, -0.28f), new Vector3(0.045f, 0.1f, 0.32f), GunModels.Walnut, MathEx.FromEulerDegrees(-6f, 0, 0))
            .Box(new Vector3(0, -0.045f, -0.47f), new Vector3(0.05f, 0.15f, 0.06f), Color.FromHex("#2A2420"))
            .Box(new Vector3(0, 0.005f, 0.22f), new Vector3(0.05f, 0.06f, 0.46f), GunModels.Walnut)
            .Box(new Vector3(0, -0.05f, -0.08f), new Vector3(0.035f, 0.09f, 0.05f), GunModels.Walnut * 0.9f, MathEx.FromEulerDegrees(18f, 0, 0))
            .Build("Rifle stock");
        var body = new MeshKit()
            .Box(new Vector3(0, 0.04f, 0.05f), new Vector3(0.05f, 0.045f, 0.26f), GunModels.Metal)
            .Box(new Vector3(0, -0.025f, -0.03f), new Vector3(0.012f, 0.04f, 0.05f), GunModels.Steel)
            .Build("Rifle receiver");
        // The barrel starts at z 0.15, inside the receiver that reaches to z 0.18, so no gap shows
        // at the joint. The second, wider tube forms a ring over the last 0.08.
        var barrel = new MeshKit()
            .Tube(new Vector3(0, 0.035f, 0.15f), new Vector3(0, 0.035f, 0.98f), 0.016f, 0.012f, 8, GunModels.Metal)
            .Tube(new Vector3(0, 0.035f, 0.9f), new Vector3(0, 0.035f, 0.98f), 0.02f, 0.02f, 8, GunModels.Steel)
            .Build("Rifle barrel");
        var lens = Color.FromHex("#223A5A");
        // The first three tubes overlap along z to form one scope: the middle runs from -0.1 to
        // 0.26, the front flares out to 0.32 and the rear widens back to -0.2. The two boxes span
        // y 0.06 to 0.09, from the receiver's top at 0.0625 to the scope's underside at 0.088, so
        // moving the scope in height means moving them too.
        var scope = new MeshKit()
            .Tube(new Vector3(0, 0.11f, -0.1f), new Vector3(0, 0.11f, 0.26f), 0.022f, 0.022f, 10, GunModels.Metal, lens)
            .Tube(new Vector3(0, 0.11f, 0.18f), new Vector3(0, 0.11f, 0.32f), 0.022f, 0.034f, 10, GunModels.Metal, lens)
            .Tube(new Vector3(0, 0.11f, -0.2f), new Vector3(0, 0.11f, -0.08f), 0.03f, 0.022f, 10, GunModels.Metal, lens)
            .Tube(new Vector3(0, 0.11f, 0.05f), new Vector3(0, 0.15f, 0.05f), 0.012f, 0.012f, 6, GunModels.Steel)
            .Box(new Vector3(0, 0.075f, -0.03f), new Vector3(0.02f, 0.03f, 0.02f), GunModels.Steel)
            .Box(new Vector3(0, 0.075f, 0.15f), new Vector3(0.02f, 0.03f, 0.02f), GunModels.Steel)
            .Build("Rifle scope");
        // The handle begins at the mesh origin and reaches out to the right, so the clip's turn
        // swings the knob around the handle's inner end.
        var bolt = new MeshKit()
            .Tube(Vector3.Zero, new Vector3(0.06f, -0.02f, 0), 0.007f, 0.007f, 5, GunModels.Steel)
            .Ellipsoid(new Vector3(0.065f, -0.022f, 0), new Vector3(0.013f), GunModels.Steel, null, 3, 6)
            .Build("Rifle bolt");
        var magazine = new MeshKit().Box(Vector3.Zero, new Vector3(0.035f, 0.05f, 0.08f), GunModels.Metal).Build("Rifle magazine");
        return (stock, body, barrel, scope, bolt, magazine);
    }
}
