namespace HuntingStand.Engine;

/// <summary>The canvases of the loaded scenes, for the host to draw and hit-test.</summary>
public sealed class UiRegistry
{
    public List<Canvas> Canvases { get; } = new();
}
