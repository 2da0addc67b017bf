using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Props;

namespace HuntingStand.Scenes.Environments;

/// <summary>What sets one hunting environment apart: its ground, water, props, sky, light and animals.</summary>
public sealed record EnvironmentStyle
{
    // Ground colours, picked per facet by height and slope.
    public required Color Meadow { get; init; }
    public required Color MeadowDry { get; init; }
    public required Color Path { get; init; }
    public required Color Slope { get; init; }
    public required Color Rock { get; init; }
    public required Color Shore { get; init; }

    /// <summary>Height of the valley rim above the floor, in metres.</summary>
    public required float RimHeight { get; init; }

    /// <summary>Amplitude of the rolling ground on the valley floor.</summary>
    public required float FloorRoughness { get; init; }

    public required WaterKind Water { get; init; }
    public required Color WaterColor { get; init; }

    /// <summary>Flat-topped red rock plateaus standing out of the ground (the desert canyon).</summary>
    public bool Mesas { get; init; }

    public required PropKind[] Trees { get; init; }
    public required PropKind[] Cover { get; init; }
    public required int TreeCount { get; init; }

    /// <summary>Chance that a tree drawn for the valley floor is kept (the hills keep every one).</summary>
    public required float FloorTreeChance { get; init; }
    public required int CoverCount { get; init; }

    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color Ambient { get; init; }
    public required Color FogColor { get; init; }
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }
    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }

    /// <summary>Sun angles in degrees: pitch (height above the horizon) and yaw.</summary>
    public required Vector2 SunAngles { get; init; }

    /// <summary>The four animal kinds, in the order the level runtime's template slots 0 to 3 take them.</summary>
    public required AnimalKind[] Animals { get; init; }

    public required BirdKind Bird { get; init; }
}

public enum WaterKind
{
    None,
    Lake,
    River,
}
