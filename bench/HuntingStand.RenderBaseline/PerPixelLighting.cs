/*
 * Holds the GLSL source of a vertex and fragment pair that Program hands to LitShader; the vertex
 * stage passes on world position, normal and colour, and the fragment stage does the lighting with
 * them, so the out and in names must match.
 */
using HuntingStand.Desktop.Rendering;

namespace HuntingStand.RenderBaseline;

/// <summary>The game's lighting (sun, hemisphere ambient, point lights, fog) worked out for every pixel.</summary>
internal static class PerPixelLighting
{
    /// <summary>
    /// The normal is multiplied with w = 0, so translation cannot shift it.
    /// </summary>
    public const string Vertex = LitShader.VertexInputs + """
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
    /// The normal is renormalised because interpolation shortens it, and flipped on back faces.
    /// Ambient runs from 0.4 facing down to 1.0 facing up. Point light fades with the square: at
    /// half its range, 0.5 * 0.5 leaves a quarter. Fog also covers unlit surfaces, and the 0.001
    /// floors prevent division by zero.
    /// </summary>
    public const string Fragment = "#version 330\n" + LitShader.LightUniforms + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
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
}
