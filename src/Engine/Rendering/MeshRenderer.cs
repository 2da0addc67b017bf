using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, tinted by <see cref="Color"/> (per-vertex colours multiply it).</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Mesh? farMesh;
    private Color color = Color.White;
    private bool enabled = true;
    private bool unlit;
    private bool hideWhenFar;

    public Mesh? Mesh { get => mesh; set => Change(ref mesh, value); }

    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>A hidden renderer stays attached but is not drawn.</summary>
    public bool Enabled { get => enabled; set => Change(ref enabled, value); }

    /// <summary>Unlit meshes ignore the sun (sky domes, muzzle flashes).</summary>
    public bool Unlit { get => unlit; set => Change(ref unlit, value); }

    /// <summary>
    /// Scenery that never moves once placed (ground, trees, stands): the host may merge it with its neighbours into
    /// one mesh per area. Moving its object, or hiding an ancestor, after it joined the scene does not show.
    /// </summary>
    public bool Static { get; init; }

    /// <summary>A simpler mesh drawn where the object looks small (far off and not magnified); null keeps <see cref="Mesh"/>.</summary>
    public Mesh? FarMesh { get => farMesh; set => Change(ref farMesh, value); }

    /// <summary>Small cover that is not drawn at all where it would look small.</summary>
    public bool HideWhenFar { get => hideWhenFar; set => Change(ref hideWhenFar, value); }

    internal override void OnAttached() => ListOf(GameObject.Runtime.Rendering).Add(this);

    internal override void OnRemoved() => ListOf(GameObject.Runtime.Rendering).Remove(this);

    private List<MeshRenderer> ListOf(RenderRegistry registry)
    {
        if (Static)
        {
            registry.StaticVersion++;
            return registry.StaticRenderers;
        }
        return registry.Renderers;
    }

    // A change to merged scenery makes the host merge its area again.
    private void Change<T>(ref T field, T value)
    {
        if (Static && IsAttached && !EqualityComparer<T>.Default.Equals(field, value))
        {
            GameObject.Runtime.Rendering.StaticVersion++;
        }
        field = value;
    }
}
