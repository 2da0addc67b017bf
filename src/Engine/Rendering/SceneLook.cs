namespace HuntingStand.Engine.Rendering;

/// <summary>Sky, ambient light and distance fog of a scene.</summary>
public sealed class SceneLook
{
    public Color SkyTop { get; set; } = Color.FromHex("#6FA8DC");

    public Color SkyHorizon { get; set; } = Color.FromHex("#CFE2F3");

    public Color Ambient { get; set; } = new(0.35f, 0.38f, 0.42f);

    public Color FogColor { get; set; } = Color.FromHex("#CFE2F3");

    /// <summary>Fog starts at this distance in metres and is total at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 400f;
}
