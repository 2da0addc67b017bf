using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>A pose of one part at a time: Euler degrees on top of its rest rotation and an offset from its rest position.</summary>
public readonly record struct PoseKey(float Time, Vector3 Euler, Vector3 Offset = default);

/// <summary>The keys of one named child transform, in time order.</summary>
public sealed record PoseTrack(string Part, PoseKey[] Keys);

/// <summary>
/// A keyframed clip that poses named child transforms of a model (legs, head, wings, bolt). Keys are linear in
/// between; a looping clip wraps its last key back to its first.
/// </summary>
public sealed record PoseClip(string Name, float Length, bool Loop, PoseTrack[] Tracks)
{
    /// <summary>Poses every part of <paramref name="rig"/> that this clip moves, at <paramref name="time"/> seconds.</summary>
    public void Apply(PoseRig rig, float time)
    {
        var t = Loop ? MathEx.Repeat(time, Length) : Math.Clamp(time, 0f, Length);
        foreach (var track in Tracks)
        {
            if (!rig.TryGetPart(track.Part, out var part))
            {
                continue;
            }
            var (euler, offset) = Sample(track.Keys, t);
            part.Transform.LocalRotation = part.RestRotation * MathEx.FromEulerDegrees(euler);
            part.Transform.LocalPosition = part.RestPosition + offset;
        }
    }

    /// <summary>The same motion under another name, <paramref name="factor"/> times as long.</summary>
    public PoseClip Stretched(string name, float factor) => new(name, Length * factor, Loop,
        Tracks.Select(t => t with { Keys = t.Keys.Select(k => k with { Time = k.Time * factor }).ToArray() }).ToArray());

    private (Vector3 Euler, Vector3 Offset) Sample(PoseKey[] keys, float t)
    {
        if (keys.Length == 1 || t <= keys[0].Time)
        {
            return (keys[0].Euler, keys[0].Offset);
        }
        for (var i = 0; i < keys.Length - 1; i++)
        {
            if (t <= keys[i + 1].Time)
            {
                return Blend(keys[i], keys[i + 1], t);
            }
        }
        var last = keys[^1];
        if (!Loop)
        {
            return (last.Euler, last.Offset);
        }
        var wrapped = keys[0] with { Time = Length + keys[0].Time };
        return Blend(last, wrapped, t);
    }

    private static (Vector3, Vector3) Blend(PoseKey a, PoseKey b, float t)
    {
        var span = b.Time - a.Time;
        var f = span <= 0f ? 1f : (t - a.Time) / span;
        return (Vector3.Lerp(a.Euler, b.Euler, f), Vector3.Lerp(a.Offset, b.Offset, f));
    }
}
