using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Rendering;

/// <summary>One live particle: where it is, how it moves, how old it is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
}

/// <summary>
/// Simple ballistic particles (smoke, dust, blood, sparks): <see cref="Emit"/> throws N particles from the
/// object's position in a cone around its forward axis; they fall with <see cref="Gravity"/>, slow with
/// <see cref="Drag"/>, grow from <see cref="StartSize"/> to <see cref="EndSize"/> and fade from
/// <see cref="StartColor"/> to <see cref="EndColor"/> over their lifetime, in scaled time. The pool is fixed
/// (<see cref="MaxParticles"/>): when it is full the oldest particle makes way.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = new Particle[64];
    private float rateCarry;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size != particles.Length)
            {
                particles = new Particle[size];
                Count = 0;
            }
        }
    }

    /// <summary>Metres per second, drawn between the two.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the cone around the object's forward axis (180: every direction).</summary>
    public float SpreadAngle { get; set; } = 25f;

    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Downward acceleration in m/s² (negative rises, like smoke).</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>Edge length in metres at birth and at death.</summary>
    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particles per second emitted continuously while enabled (0: only on <see cref="Emit"/>).</summary>
    public float EmitRate { get; set; }

    /// <summary>Particles alive now, at <see cref="this[int]"/> 0 to Count - 1.</summary>
    public int Count { get; private set; }

    public Particle this[int index] => particles[index];

    /// <summary>Throws <paramref name="count"/> new particles.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            if (Count == particles.Length)
            {
                RemoveAt(Oldest());
            }
            var direction = Vector3.Transform(ConeDirection(), rotation);
            particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = direction * GameRandom.Range(MinSpeed, MaxSpeed),
                Lifetime = MathF.Max(0.01f, Lifetime * GameRandom.Range(0.8f, 1.2f)),
            };
        }
    }

    /// <summary>Size and colour of a particle at its age.</summary>
    public (float Size, Color Color) Look(in Particle particle)
    {
        var t = MathEx.Clamp01(particle.Age / particle.Lifetime);
        return (StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (EmitRate > 0f)
        {
            rateCarry += EmitRate * dt;
            var whole = (int)rateCarry;
            rateCarry -= whole;
            Emit(whole);
        }
        var slow = MathF.Max(0f, 1f - Drag * dt);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }
            p.Velocity = p.Velocity * slow - new Vector3(0f, Gravity * dt, 0f);
            p.Position += p.Velocity * dt;
        }
    }

    protected override void OnEnable() => GameObject.Runtime.Rendering.Emitters.Add(this);

    protected override void OnDisable() => GameObject.Runtime.Rendering.Emitters.Remove(this);

    private Vector3 ConeDirection()
    {
        // Uniform over the spherical cap of the spread angle around +Z.
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathEx.Deg2Rad);
        var z = 1f - GameRandom.Value * (1f - cosMax);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var angle = GameRandom.Value * MathF.Tau;
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private int Oldest()
    {
        var oldest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (particles[i].Age / particles[i].Lifetime > particles[oldest].Age / particles[oldest].Lifetime)
            {
                oldest = i;
            }
        }
        return oldest;
    }

    private void RemoveAt(int index)
    {
        particles[index] = particles[--Count];
    }
}
