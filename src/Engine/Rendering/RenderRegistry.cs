namespace HuntingStand.Engine.Rendering;

/// <summary>What the host's renderer walks each frame: renderers, enabled cameras, lights, particle emitters and scopes.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> Renderers { get; } = new();

    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<ParticleEmitter> Emitters { get; } = new();

    public List<ScopeOverlay> Scopes { get; } = new();
}
