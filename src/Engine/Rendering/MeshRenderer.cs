using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, tinted by <see cref="Color"/> (per-vertex colours multiply it).</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A hidden renderer stays attached but is not drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Unlit meshes ignore the sun (sky domes, muzzle flashes).</summary>
    public bool Unlit { get; set; }

    internal override void OnAttached() => GameObject.Runtime.Rendering.Renderers.Add(this);

    internal override void OnRemoved() => GameObject.Runtime.Rendering.Renderers.Remove(this);
}
