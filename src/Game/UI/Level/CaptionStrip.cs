using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Captions of what the hunter hears, with the way it came from ("[Deer call, ahead left]"), for players who
/// cannot hear the game. On by the player's setting; unset, on while the game has no sound device.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public const float ShowSeconds = 4f;

    /// <summary>The newest caption first.</summary>
    public UiText[] lines = [];

    private float[] left = [];
    // The sound each line captions, so a sound heard again replaces its own line rather than showing twice.
    private string?[] sounds = [];
    private readonly Action<string, Vector3> onHeard;

    public CaptionStrip() => onHeard = OnHeard;

    /// <summary>Whether captions show now.</summary>
    public static bool On => TouchControls.Settings.Captions ?? !Engine.Audio.Audio.HasDevice;

    protected override void OnEnable()
    {
        left = new float[lines.Length];
        sounds = new string?[lines.Length];
        foreach (var line in lines)
        {
            line.Text = string.Empty;
        }
        SoundCaptions.Heard += onHeard;
    }

    protected override void OnDisable() => SoundCaptions.Heard -= onHeard;

    protected override void OnUpdate()
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (left[i] > 0f && (left[i] -= Time.UnscaledDeltaTime) <= 0f)
            {
                lines[i].Text = string.Empty;
                sounds[i] = null;
            }
        }
    }

    private void OnHeard(string caption, Vector3 position)
    {
        var view = Camera.Main?.Transform;
        if (!On || view is null || lines.Length == 0)
        {
            return;
        }
        // The newer lines move down over this sound's old line, or else over the oldest, which goes.
        var from = Array.IndexOf(sounds, caption);
        for (var i = from < 0 ? lines.Length - 1 : from; i > 0; i--)
        {
            lines[i].Text = lines[i - 1].Text;
            left[i] = left[i - 1];
            sounds[i] = sounds[i - 1];
        }
        lines[0].Text = Texts(caption)[Way(view.Forward, position - view.Position)];
        left[0] = ShowSeconds;
        sounds[0] = caption;
    }

    // Whole words, not put together: a crowd's calls would make a new string each.
    private static readonly string[] Ways = ["ahead", "ahead left", "ahead right", "left", "right", "behind left", "behind right", "behind"];

    // PERF: a caption's texts are put together for every way at its first call; a hunt's calls then make no garbage.
    private readonly Dictionary<string, string[]> texts = new();

    private string[] Texts(string caption)
    {
        if (!texts.TryGetValue(caption, out var byWay))
        {
            byWay = new string[Ways.Length];
            for (var i = 0; i < Ways.Length; i++)
            {
                byWay[i] = $"[{caption}, {Ways[i]}]";
            }
            texts[caption] = byWay;
        }
        return byWay;
    }

    /// <summary>Where a sound is, seen from a listener facing <paramref name="forward"/>: "ahead", "left", "behind right", ...</summary>
    public static string Direction(Vector3 forward, Vector3 towards) => Ways[Way(forward, towards)];

    private static int Way(Vector3 forward, Vector3 towards)
    {
        var facing = MathF.Atan2(forward.X, forward.Z);
        var angle = (MathF.Atan2(towards.X, towards.Z) - facing) * 180f / MathF.PI;
        angle = (angle % 360f + 540f) % 360f - 180f;
        var onLeft = angle < 0f;
        var a = MathF.Abs(angle);
        return a <= 25f ? 0
            : a <= 70f ? (onLeft ? 1 : 2)
            : a <= 115f ? (onLeft ? 3 : 4)
            : a <= 160f ? (onLeft ? 5 : 6)
            : 7;
    }
}
