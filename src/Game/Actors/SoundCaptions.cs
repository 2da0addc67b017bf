using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Actors;

/// <summary>
/// What can be heard in the hunt, for the captions: every animal call and cry is reported here with where it came
/// from, whether or not a sound device plays it.
/// </summary>
public static class SoundCaptions
{
    static SoundCaptions() => GameRuntime.RegisterProcessReset(static () => Heard = null);

    /// <summary>A sound worth a caption ("Deer call") at a world point.</summary>
    public static event Action<string, Vector3>? Heard;

    public static void Report(string caption, Vector3 position) => Heard?.Invoke(caption, position);
}
