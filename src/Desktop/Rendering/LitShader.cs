/*
 * Compiles the GLSL program that meshes are drawn with and turns method calls into its uniforms.
 * The constructor builds the program and looks up each location once, so it needs an open raylib
 * window. Uniforms keep their value until overwritten: SceneRenderer sets the scene and point
 * lights once per frame, the view once per camera and the unlit flag before each mesh. Positions
 * and directions are in the engine's own world space, not mirrored, because the Z mirror goes into
 * the view and not into the model matrix.
 */
using System.Numerics;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Our lighting: a sun, hemisphere ambient, up to four point lights and distance fog, in world space.</summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Must equal the array sizes written as 4 in the fragment source; SceneRenderer also sizes its
    /// light buffers by it.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The attribute and matrix names here, and colDiffuse below, are the ones raylib binds by
    /// itself; renaming one leaves it unfilled.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Ambient light depends on the normal's height: 1.0 times the colour facing up, 0.4 facing
    /// down. Point lights fall off with the square of the remaining range, so at half range a
    /// quarter is left. Back faces flip their normal and are lit from their own side. Fog is mixed
    /// in last, also over unlit surfaces, and leaves alpha alone: with a range of 50 to 150, a
    /// fragment 100 away is half fog.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform int unlit;
        uniform int pointCount;
        uniform vec3 pointPositions[4];
        uniform vec3 pointColors[4];
        uniform float pointRanges[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
                vec3 light = ambientColor * (0.7 + 0.3 * n.y);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositions[i] - fragPosition;
                    float d = length(toLight);
                    float fall = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
                    light += pointColors[i] * fall * fall * max(dot(n, toLight / max(d, 0.001)), 0.0);
                }
                color = base.rgb * light;
            }
            float distance = length(fragPosition - viewPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    private readonly int sunDirection, sunColor, ambientColor, fogColor, fogRange, viewPosition, unlit, pointCount;
    private readonly int pointPositions, pointColors, pointRanges;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == 0)
        {
            throw new InvalidOperationException("The lighting shader did not compile; see the log above.");
        }
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        viewPosition = Location("viewPosition");
        unlit = Location("unlit");
        pointCount = Location("pointCount");
        pointPositions = Location("pointPositions");
        pointColors = Location("pointColors");
        pointRanges = Location("pointRanges");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The shader negates sunDir, so it points the way the light travels, and does not normalise
    /// it, so pass unit length. Fog starts at fogStartEnd.X and is complete at Y.
    /// </summary>
    public void SetScene(Vector3 sunDir, Vector3 sun, Vector3 ambient, Vector3 fog, Vector2 fogStartEnd)
    {
        Raylib.SetShaderValue(Shader, sunDirection, sunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Entries at the same index describe one light. Lights past the fourth are dropped, and colors
    /// and ranges must be at least as long as the positions used, or the slicing throws.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        var count = Math.Min(positions.Length, MaxPointLights);
        // Sent even when zero, since the shader's loop would otherwise go on using the previous
        // count.
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        Raylib.SetShaderValueV(Shader, pointPositions, positions[..count].ToArray(), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointColors, colors[..count].ToArray(), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointRanges, ranges[..count].ToArray(), ShaderUniformDataType.Float, count);
    }

    public void SetView(Vector3 position) => Raylib.SetShaderValue(Shader, viewPosition, position, ShaderUniformDataType.Vec3);

    public void SetUnlit(bool value) => Raylib.SetShaderValue(Shader, unlit, value ? 1 : 0, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Raylib gives -1 for a name the program lacks, so a misspelt uniform throws nothing here and
    /// is simply not set.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
