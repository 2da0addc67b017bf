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

    // Lit per vertex: the meshes are flat-shaded (one normal per face), so this matches lighting per pixel for the
    // sun and the sky (the gentle ground's smooth normals blend across its facets), and the software rasteriser
    // shades each pixel with a mix and nothing more. Both sides of a
    // face are lit here, and the pixel picks the side it sees (leaves, roofs seen from below).
    /// <summary>The attributes and matrices raylib binds, the start of every vertex shader of ours.</summary>
    public const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        """;

    /// <summary>The scene's light and fog, set by <see cref="SetScene"/>, <see cref="SetPointLights"/> and the others.</summary>
    public const string LightUniforms = """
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

        """;

    private const string VertexSource = VertexInputs + LightUniforms + """
        out vec3 frontColor;
        out vec3 backColor;
        out float fragAlpha;
        out float fragFog;

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 base = colDiffuse * vertexColor;
            frontColor = base.rgb;
            backColor = base.rgb;
            if (unlit == 0)
            {
                // The back of a face sees the sky's other half and the lights on its side: each term once, both signs.
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float sun = dot(n, -sunDirection);
                vec3 front = ambientColor * (0.7 + 0.3 * n.y) + sunColor * max(sun, 0.0);
                vec3 back = ambientColor * (0.7 - 0.3 * n.y) + sunColor * max(-sun, 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositions[i] - position;
                    float d = length(toLight);
                    float fall = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
                    float facing = dot(n, toLight / max(d, 0.001));
                    vec3 lit = pointColors[i] * fall * fall;
                    front += lit * max(facing, 0.0);
                    back += lit * max(-facing, 0.0);
                }
                frontColor *= front;
                backColor *= back;
            }
            fragAlpha = base.a;
            fragFog = clamp((length(position - viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 frontColor;
        in vec3 backColor;
        in float fragAlpha;
        in float fragFog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(gl_FrontFacing ? frontColor : backColor, fogColor, fragFog), fragAlpha);
        }
        """;

    private readonly int sunDirection, sunColor, ambientColor, fogColor, fogRange, viewPosition, unlit, pointCount;
    private readonly int pointPositions, pointColors, pointRanges;
    private bool currentUnlit;

    public LitShader() : this(VertexSource, FragmentSource)
    {
    }

    /// <summary>Other sources with the same uniforms (a comparison program lights per pixel).</summary>
    public LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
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

    /// <summary>The first <paramref name="count"/> entries of each array (at most <see cref="MaxPointLights"/>).</summary>
    public void SetPointLights(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        count = Math.Min(count, MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }
        Raylib.SetShaderValueV(Shader, pointPositions, positions.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointColors, colors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, pointRanges, ranges.AsSpan(0, count), ShaderUniformDataType.Float, count);
    }

    public void SetView(Vector3 position) => Raylib.SetShaderValue(Shader, viewPosition, position, ShaderUniformDataType.Vec3);

    /// <summary>Sent only when it changes: most draws in a row are lit.</summary>
    public void SetUnlit(bool value)
    {
        if (value != currentUnlit)
        {
            currentUnlit = value;
            Raylib.SetShaderValue(Shader, unlit, value ? 1 : 0, ShaderUniformDataType.Int);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Raylib gives -1 for a name the program lacks, so a misspelt uniform throws nothing here and
    /// is simply not set.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
