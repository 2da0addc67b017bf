namespace HuntingStand.Engine.Audio;

/// <summary>
/// A sound by name with its length in seconds. The engine needs only these two to know when a sound ends; the
/// host's audio backend makes or loads the samples for the name.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above 0 seconds.");
        }
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
