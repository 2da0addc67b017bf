namespace HuntingStand.Engine.Rendering;

/// <summary>What the host's renderer walks each frame: renderers, enabled cameras, lights, particle emitters and scopes.</summary>
public sealed class RenderRegistry
{
    /// <summary>Renderers that may move or change: drawn one by one.</summary>
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>Renderers of unmoving scenery (<see cref="MeshRenderer.Static"/>), which the host merges by area.</summary>
    public List<MeshRenderer> StaticRenderers { get; } = new();

    /// <summary>Goes up whenever static scenery joins, leaves or changes, so merged meshes can be made again.</summary>
    public int StaticVersion { get; internal set; }

    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<ParticleEmitter> Emitters { get; } = new();

    public List<ScopeOverlay> Scopes { get; } = new();
}
