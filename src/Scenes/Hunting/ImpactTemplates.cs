using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Player;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>What a bullet leaves where it strikes: a puff of the surface's colour, or blood on flesh.</summary>
public sealed class ImpactTemplates
{
    public Template Dirt { get; } = Puff("Dirt impact", Color.FromHex("#8A7456"));
    public Template Wood { get; } = Puff("Wood impact", Color.FromHex("#B08A5A"));
    public Template Stone { get; } = Puff("Stone impact", Color.FromHex("#A8A8A0"));
    public Template Metal { get; } = Puff("Metal impact", Color.FromHex("#E8D9A0"));
    public Template Water { get; } = Puff("Water impact", Color.FromHex("#D8ECF4"), growth: 3f);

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

    private static Template Puff(string name, Color colour, float growth = 2f) => new(name, () =>
    {
        var puff = new GameObject(name);
        puff.Transform.LocalScale = new Vector3(0.35f);
        puff.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = colour.WithAlpha(0.8f) });
        puff.AddComponent(new EffectLife { Lifetime = 0.6f, Growth = growth, Rise = 0.4f });
        return puff;
    });
}
