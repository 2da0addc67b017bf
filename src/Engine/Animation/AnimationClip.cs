using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// A call a clip makes when its time passes <see cref="Time"/>: the operation is sent by name to the animated object,
/// or, with a <see cref="Key"/>, as that typed message (bound once, no allocation per call).
/// </summary>
public readonly record struct ClipEvent(float Time, string Operation, object? Argument = null, Message? Key = null);

/// <summary>
/// A named, procedurally made clip: keyframe tracks posing named child transforms (so a fire, reload or walk
/// clip shows on the model), a length, a speed and a wrap mode, and events at given times. Built once and shared.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = MathF.Max(length, 0f);
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>Playback rate; the clip takes <see cref="Length"/> / speed seconds.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Events ordered by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Keys (time, local position) for the transform at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, TrackProperty.Position, keys);

    /// <summary>Keys (time, local Euler angles in degrees) for the transform at <paramref name="path"/>.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) => Add(path, TrackProperty.Rotation, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, TrackProperty.Scale, keys);

    /// <summary>Sends <paramref name="operation"/> (with an optional argument) to the animated object when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string operation, object? argument = null)
    {
        events.Add(new ClipEvent(Math.Clamp(time, 0f, Length), operation, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Sends the typed <paramref name="message"/> to the animated object when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Message message)
    {
        events.Add(new ClipEvent(Math.Clamp(time, 0f, Length), message.Name, null, message));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>
    /// Poses <paramref name="target"/>'s children at once, at full weight, as the clip stands at <paramref name="time"/>
    /// (wrapped by its wrap mode): a still pose such as the last frame of a death, with no player running.
    /// </summary>
    public void Sample(GameObject target, float time)
    {
        var at = WrapTime(time);
        foreach (var track in tracks)
        {
            if (PoseBlender.Resolve(target.Transform, track.Path) is not { } part)
            {
                continue;
            }
            switch (track.Property)
            {
                case TrackProperty.Position:
                    part.LocalPosition = track.SampleVector(at);
                    break;
                case TrackProperty.Scale:
                    part.LocalScale = track.SampleVector(at);
                    break;
                default:
                    part.LocalRotation = track.SampleRotation(at);
                    break;
            }
        }
    }

    /// <summary>Clip time (unwrapped, as a player counts it) brought into 0..<see cref="Length"/> by the wrap mode.</summary>
    internal float WrapTime(float time)
    {
        if (Length <= 0f)
        {
            return 0f;
        }
        return WrapMode switch
        {
            WrapMode.Loop => MathEx.Repeat(time, Length),
            WrapMode.PingPong => MathEx.PingPong(time, Length),
            _ => Math.Clamp(time, 0f, Length),
        };
    }

    private AnimationClip Add(string path, TrackProperty property, (float Time, Vector3 Value)[] keys)
    {
        tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }
}
