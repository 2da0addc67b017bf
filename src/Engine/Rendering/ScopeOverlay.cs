using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Rendering;

/// <summary>
/// The view through a rifle scope, drawn over the 3D view and under the user interface: black all around a
/// circular window, a thin cross-hair with mil marks, and a slight vignette at the rim. The weapon switches
/// <see cref="Visible"/> on while aimed (and narrows its camera's field of view itself).
/// </summary>
public sealed class ScopeOverlay : Component
{
    public bool Visible { get; set; }

    /// <summary>Radius of the window as a share of the screen height.</summary>
    public float Radius { get; set; } = 0.46f;

    public Color ReticleColor { get; set; } = new(0.02f, 0.02f, 0.02f, 0.95f);

    /// <summary>Marks along each arm of the cross-hair.</summary>
    public int MilMarks { get; set; } = 5;

    /// <summary>0..1: how dark the rim of the window gets.</summary>
    public float Vignette { get; set; } = 0.45f;

    internal override void OnAttached() => GameObject.Runtime.Rendering.Scopes.Add(this);

    internal override void OnRemoved() => GameObject.Runtime.Rendering.Scopes.Remove(this);
}
