using System.Numerics;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// The frame's point lights, and which of them reach a box. An area of scenery no light reaches is drawn without
/// the shader's per-vertex loop over the lights: the lantern lights a few metres of a valley hundreds across.
/// </summary>
public sealed class PointLights
{
    private readonly Vector3[] positions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] colors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] ranges = new float[LitShader.MaxPointLights];
    private readonly Vector3[] sentPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] sentColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] sentRanges = new float[LitShader.MaxPointLights];
    private int count;
    private int sent = -1;

    /// <summary>Every light of the frame, as a set for <see cref="Use"/>.</summary>
    public int All => (1 << count) - 1;

    /// <summary>Starts a frame's lights; the shader gets them again at the next <see cref="Use"/>.</summary>
    public void Clear()
    {
        count = 0;
        sent = -1;
    }

    /// <summary>False once the shader's <see cref="LitShader.MaxPointLights"/> are taken.</summary>
    public bool TryAdd(Vector3 position, Vector3 color, float range)
    {
        if (count == LitShader.MaxPointLights)
        {
            return false;
        }
        positions[count] = position;
        colors[count] = color;
        ranges[count] = range;
        count++;
        return true;
    }

    /// <summary>The lights (one bit each) whose range reaches into the box: a light adds nothing beyond its range.</summary>
    public int Reaching(Vector3 min, Vector3 max)
    {
        var set = 0;
        for (var i = 0; i < count; i++)
        {
            var p = positions[i];
            if (Vector3.DistanceSquared(p, Vector3.Clamp(p, min, max)) < ranges[i] * ranges[i])
            {
                set |= 1 << i;
            }
        }
        return set;
    }

    /// <summary>Gives the shader the lights of <paramref name="set"/>, unless it has them already.</summary>
    public void Use(LitShader shader, int set)
    {
        if (set == sent)
        {
            return;
        }
        sent = set;
        var used = 0;
        for (var i = 0; i < count; i++)
        {
            if ((set & 1 << i) != 0)
            {
                sentPositions[used] = positions[i];
                sentColors[used] = colors[i];
                sentRanges[used] = ranges[i];
                used++;
            }
        }
        shader.SetPointLights(sentPositions, sentColors, sentRanges, used);
    }
}
