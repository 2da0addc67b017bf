using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>The hit and kill effects as templates: blood where a shot strikes flesh, a burst where an animal dies.</summary>
public static class Effects
{
    public static readonly Template BloodHit = new("BloodHit", () =>
    {
        var root = new GameObject("BloodHit");
        root.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Spray });
        root.AddComponent(new EffectLife { Lifetime = 0.5f, Growth = 2.2f, Rise = -0.4f });
        return root;
    });

    public static readonly Template Kill = new("KillEffect", () =>
    {
        var root = new GameObject("KillEffect");
        var dust = new GameObject("Dust", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        dust.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = Color.FromHex("#C8B89A").WithAlpha(0.85f) });
        dust.AddComponent(new EffectLife { Lifetime = 1.2f, Growth = 2.5f, Rise = 0.5f });
        var spray = new GameObject("Spray", root.Transform);
        spray.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        spray.Transform.LocalScale = new Vector3(2f);
        spray.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Spray });
        spray.AddComponent(new EffectLife { Lifetime = 0.7f, Growth = 1.8f, Rise = -0.6f });
        root.AddComponent(new EffectLife { Lifetime = 1.3f, Growth = 1f });
        return root;
    });
}
