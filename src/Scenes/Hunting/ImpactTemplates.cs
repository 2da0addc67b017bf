using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Player;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>What a bullet leaves where it strikes: a puff of the surface's colour, or blood on flesh.</summary>
public sealed class ImpactTemplates
{
    public Template Dirt { get; } = Puff("Dirt impact", Color.FromHex("#C2AA80"));
    public Template Wood { get; } = Puff("Wood impact", Color.FromHex("#B08A5A"));
    public Template Stone { get; } = Puff("Stone impact", Color.FromHex("#A8A8A0"));
    public Template Metal { get; } = Puff("Metal impact", Color.FromHex("#E8D9A0"));
    public Template Water { get; } = Puff("Water impact", Color.FromHex("#E6F4FA"), growth: 3.2f);

    /// <summary>Gives the ray firer its impact effects (glass and untagged-but-marked surfaces share the stone puff).</summary>
    public raycastfire Configure(raycastfire firer)
    {
        firer.impactnormal = Dirt;
        firer.impactconcrete = Stone;
        firer.impactwood = Wood;
        firer.impactmetal = Metal;
        firer.impactglass = Stone;
        firer.impactwater = Water;
        firer.impactnodecal = Dirt;
        firer.impactmelee = Dirt;
        firer.impactblood = Effects.BloodHit;
        return firer;
    }

    // Big enough to read through the scope at the longest range: a puff of about two metres and a spray of clods
    // thrown up along the surface normal (the template is placed with its up axis along it).
    private static Template Puff(string name, Color colour, float growth = 2.2f) => new(name, () =>
    {
        var puff = new GameObject(name);
        puff.Transform.LocalScale = new Vector3(0.9f);
        // Unlit: the dust keeps its own light colour in shade and fog, so it reads against grass and rock.
        puff.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = colour.WithAlpha(0.85f), Unlit = true });
        puff.AddComponent(new EffectLife { Lifetime = 1.1f, Growth = growth, Rise = 0.5f });
        var spray = new GameObject("Spray", puff.Transform);
        spray.Transform.LocalRotation = MathEx.FromEulerDegrees(-90f, 0f, 0f);
        spray.AddComponent(new ParticleEmitter
        {
            MaxParticles = 16, MinSpeed = 2f, MaxSpeed = 5f, SpreadAngle = 35f, Lifetime = 0.8f, Gravity = 9.81f, Drag = 0.8f,
            StartSize = 0.25f, EndSize = 0.6f, StartColor = colour, EndColor = colour.WithAlpha(0f),
        });
        spray.AddComponent(new EffectLife { Lifetime = 1.1f, Growth = 1f, Burst = 12 });
        return puff;
    });
}
