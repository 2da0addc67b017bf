using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Rendering;

public enum LightKind
{
    /// <summary>A sun: lights everything from its transform's forward direction.</summary>
    Directional,

    /// <summary>A lamp: lights within <see cref="Light.Range"/> of its position.</summary>
    Point,
}

/// <summary>A light source at its object's transform.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    public bool Enabled { get; set; } = true;

    internal override void OnAttached() => GameObject.Runtime.Rendering.Lights.Add(this);

    internal override void OnRemoved() => GameObject.Runtime.Rendering.Lights.Remove(this);
}
