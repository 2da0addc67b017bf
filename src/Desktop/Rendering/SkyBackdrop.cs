using HuntingStand.Engine.Rendering;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// The sky's gradient over the whole window, at the far end of the depth range: drawn after a camera's opaque world,
/// only the pixels nothing covers are shaded (a full-screen gradient under the world was a large share of the
/// software rasteriser's work); drawn outside a 3D pass, it covers everything. Plain colour, no texture, no blending.
/// </summary>
public sealed class SkyBackdrop : IDisposable
{
    // Positions are given in clip space; the depth sits just in front of the cleared far value.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 0.999999, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, 1.0);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    /// <summary>In a 3D pass: after the opaque meshes and before anything that blends over the sky.</summary>
    public void Draw(SceneLook look)
    {
        if (shader.Id == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        var top = ToRaylib(look.SkyTop);
        var horizon = ToRaylib(look.SkyHorizon);
        Rlgl.Begin(DrawMode.Triangles);
        Corner(horizon, -1f, -1f);
        Corner(horizon, 1f, -1f);
        Corner(top, 1f, 1f);
        Corner(horizon, -1f, -1f);
        Corner(top, 1f, 1f);
        Corner(top, -1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private static void Corner(Raylib_cs.Color color, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, 0f);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
