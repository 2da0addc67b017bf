using System.Numerics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Animation;

/// <summary>Which part of a transform's local pose a track drives.</summary>
public enum TrackProperty
{
    Position,

    /// <summary>Euler angles in degrees; keys are turned into rotations and blended as rotations.</summary>
    Rotation,

    Scale,
}

/// <summary>Keyframes for one property of one transform, sampled by linear interpolation (rotations: spherical).</summary>
public sealed class ClipTrack
{
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Quaternion[] rotations;

    internal ClipTrack(string path, TrackProperty property, (float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }
        Path = path;
        Property = property;
        var sorted = (((float Time, Vector3 Value)[])keys.Clone());
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        times = new float[sorted.Length];
        values = new Vector3[sorted.Length];
        rotations = new Quaternion[property == TrackProperty.Rotation ? sorted.Length : 0];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            values[i] = sorted[i].Value;
            if (property == TrackProperty.Rotation)
            {
                rotations[i] = MathEx.FromEulerDegrees(sorted[i].Value);
            }
        }
    }

    /// <summary>Path of the posed transform below the animated object ('/'-separated names; empty for the object itself).</summary>
    public string Path { get; }

    public TrackProperty Property { get; }

    public float EndTime => times[^1];

    public Vector3 SampleVector(float time)
    {
        var i = Segment(time, out var t);
        return i < 0 ? values[0] : i >= times.Length - 1 ? values[^1] : Vector3.Lerp(values[i], values[i + 1], t);
    }

    public Quaternion SampleRotation(float time)
    {
        var i = Segment(time, out var t);
        return i < 0 ? rotations[0] : i >= times.Length - 1 ? rotations[^1] : Quaternion.Slerp(rotations[i], rotations[i + 1], t);
    }

    /// <summary>The key before <paramref name="time"/> (-1 before the first, last index after the last) and the fraction to the next.</summary>
    private int Segment(float time, out float t)
    {
        t = 0f;
        if (time <= times[0])
        {
            return -1;
        }
        if (time >= times[^1])
        {
            return times.Length - 1;
        }
        var lo = 0;
        var hi = times.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var span = times[hi] - times[lo];
        t = span > 0f ? (time - times[lo]) / span : 1f;
        return lo;
    }
}
