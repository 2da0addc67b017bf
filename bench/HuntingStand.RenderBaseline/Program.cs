using HuntingStand.Desktop.Rendering;

namespace HuntingStand.RenderBaseline;

/// <summary>
/// The game with a naive 3D renderer, to measure ours against: every mesh (each tree, rock, ground chunk and stand
/// of the valley) is its own draw call after frustum culling, at full detail from every distance, lit per pixel.
/// Everything else (the hunt, the HUD, the frame loop, the command line) is the game's own.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        HuntingStand.Desktop.Program.Run(args, static () => new SceneRenderer(new LitShader(PerPixelLighting.Vertex, PerPixelLighting.Fragment), mergeScenery: false));
}
