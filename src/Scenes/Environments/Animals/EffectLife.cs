using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>Grows a short-lived effect from its start scale, sinks or lifts it, throws its particles, then removes it.</summary>
public sealed class EffectLife : Behaviour
{
    private float age;
    private Vector3 startScale;

    public float Lifetime { get; set; } = 0.6f;

    public float Growth { get; set; } = 1.5f;

    /// <summary>Metres per second along world up (negative sinks).</summary>
    public float Rise { get; set; }

    /// <summary>Particles thrown at once by the object's <see cref="ParticleEmitter"/>, if it has one.</summary>
    public int Burst { get; set; }

    protected override void OnStart()
    {
        startScale = Transform.LocalScale;
        if (Burst > 0)
        {
            GetComponent<ParticleEmitter>()?.Emit(Burst);
        }
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        var t = MathEx.Clamp01(age / Lifetime);
        Transform.LocalScale = startScale * (1f + (Growth - 1f) * t);
        Transform.Position += new Vector3(0, Rise * Time.DeltaTime, 0);
        if (age >= Lifetime)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
