namespace HuntingStand.Engine;

/// <summary>What the host's renderer walks each frame: renderers, enabled cameras and lights.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> Renderers { get; } = new();

    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();
}
