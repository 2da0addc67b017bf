using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Game.Actors;

/// <summary>Picks a sound from a list at a slightly varied pitch. Index 0 is never picked, so a list needs two clips.</summary>
internal static class SoundPicks
{
    /// <summary>
    /// Plays a clip from index 1 on at a pitch in [0.9, 1]; with <paramref name="rotate"/> the played clip then
    /// swaps places with index 0, so the same one never plays twice in a row. False when the list is too short.
    /// </summary>
    public static bool Play(AudioSource? source, AudioClip[] clips, bool rotate)
    {
        if (source is null || clips.Length < 2)
        {
            return false;
        }
        var i = GameRandom.Range(1, clips.Length);
        var clip = clips[i];
        source.Clip = clip;
        source.Pitch = GameRandom.Range(0.9f, 1f);
        source.Play();
        if (rotate)
        {
            clips[i] = clips[0];
            clips[0] = clip;
        }
        return true;
    }
}
