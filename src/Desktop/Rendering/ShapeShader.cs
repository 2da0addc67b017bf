using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Draws the interface's shapes (cards, bars, icons, pictures, the scope) untextured. The window library draws
/// every shape through its textured shader, which fetches the same white texel for each pixel covered: on the
/// software rasteriser that fetch was a large share of the HUD's cost, for the same colours. Text keeps the
/// library's shader. A switch flushes the batch, so it happens only where a run of shapes meets a run of text.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private bool inUse;

    /// <summary>Before drawing shapes.</summary>
    public void UseForShapes()
    {
        // Without the shader (it failed to build) the library's own draws the same picture.
        if (!inUse && shader.Id != 0)
        {
            Raylib.BeginShaderMode(shader);
            inUse = true;
        }
    }

    /// <summary>Before drawing text, and when the interface is done.</summary>
    public void UseForText()
    {
        if (inUse)
        {
            Raylib.EndShaderMode();
            inUse = false;
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
