using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>The hit and kill effects as templates: blood where a shot strikes flesh, a burst where an animal dies.</summary>
public static class Effects
{
    public static readonly Template BloodHit = new("BloodHit", () =>
    {
        // Placed with its up axis along the surface normal: the droplets fly out of the wound.
        // Sized to read through the scope at range: a dark red burst with droplets big enough to see.
        var root = new GameObject("BloodHit");
        root.Transform.LocalScale = new Vector3(1.6f);
        root.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Spray });
        root.AddComponent(Droplets(2.2f));
        root.AddComponent(new EffectLife { Lifetime = 0.9f, Growth = 2.2f, Rise = -0.4f, Burst = 20 });
        var mist = new GameObject("Mist", root.Transform);
        mist.Transform.LocalScale = new Vector3(0.2f);
        mist.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = Color.FromHex("#9E1410").WithAlpha(0.8f) });
        mist.AddComponent(new EffectLife { Lifetime = 0.6f, Growth = 2.5f });
        return root;
    });

    public static readonly Template Kill = new("KillEffect", () =>
    {
        var root = new GameObject("KillEffect");
        var dust = new GameObject("Dust", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        dust.Transform.LocalRotation = MathEx.FromEulerDegrees(-90f, 0, 0);
        dust.Transform.LocalScale = new Vector3(0.45f);
        dust.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = Color.FromHex("#C8B89A").WithAlpha(0.85f) });
        dust.AddComponent(new ParticleEmitter
        {
            MinSpeed = 0.5f, MaxSpeed = 2f, SpreadAngle = 80f, Lifetime = 1.4f, Gravity = -0.3f, Drag = 1.5f,
            StartSize = 0.3f, EndSize = 1.2f, StartColor = Color.FromHex("#CDBE9F").WithAlpha(0.8f), EndColor = Color.FromHex("#CDBE9F").WithAlpha(0f),
        });
        dust.AddComponent(new EffectLife { Lifetime = 1.4f, Growth = 1.8f, Rise = 0.4f, Burst = 16 });
        var spray = new GameObject("Spray", root.Transform);
        spray.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        spray.Transform.LocalScale = new Vector3(1.4f);
        spray.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Spray });
        spray.AddComponent(Droplets(1.2f));
        spray.AddComponent(new EffectLife { Lifetime = 0.9f, Growth = 1.8f, Rise = -0.6f, Burst = 24 });
        root.AddComponent(new EffectLife { Lifetime = 1.5f, Growth = 1f });
        return root;
    });

    /// <summary>Red droplets thrown along the object's forward axis, falling fast.</summary>
    private static ParticleEmitter Droplets(float size) => new()
    {
        MinSpeed = 1.5f, MaxSpeed = 4f, SpreadAngle = 50f, Lifetime = 0.6f, Gravity = 9.81f, Drag = 0.3f,
        StartSize = 0.05f * size, EndSize = 0.09f * size, StartColor = Color.FromHex("#B3120E"), EndColor = Color.FromHex("#6A0806").WithAlpha(0f),
    };
}
