using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// Named clips on an object, played by name: <see cref="Play(string)"/>, <see cref="CrossFade"/>, <see cref="Stop()"/>,
/// <see cref="IsPlaying(string)"/>. Clips advance after the late hooks of each frame, in scaled time, and pose the
/// object's named children. A clip played once stops after its length divided by its speed.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private ClipPlayer? player;
    private MissingNames missing;

    /// <summary>Played when the object goes live (with <see cref="PlayAutomatically"/>), if set; never guessed, so a fire or attack clip does not start on its own.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    private ClipPlayer Player => player ??= new ClipPlayer(GameObject);

    /// <summary>Adds (or replaces) a clip.</summary>
    public ClipState AddClip(AnimationClip clip) => Player.Add(clip);

    /// <summary>The state of a clip by name (its length, time, speed), or null.</summary>
    public ClipState? this[string name] => Player.Find(name);

    public IReadOnlyList<ClipState> Clips => Player.States;

    /// <summary>Plays a clip from its start, stopping the others; false when there is no clip of that name.</summary>
    public bool Play(string name)
    {
        if (Lookup(name) is not { } state)
        {
            return false;
        }
        Player.Play(state);
        return true;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Fades a clip in over <paramref name="seconds"/> while the others fade out.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (Lookup(name) is not { } state)
        {
            return false;
        }
        Player.CrossFade(state, seconds);
        return true;
    }

    public bool IsPlaying(string name) => Player.Find(name)?.IsPlaying ?? false;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => Player.AnyPlaying();

    public void Stop() => Player.StopAll();

    public void Stop(string name)
    {
        if (Player.Find(name) is { } state)
        {
            Player.Stop(state);
        }
    }

    protected override void OnEnable()
    {
        // The player itself is advanced: the frame's pass goes straight to the clips.
        AnimationSystem.Of(GameObject.Runtime).Add(Player);
        if (PlayAutomatically && DefaultClip is not null && !Player.AnyPlaying())
        {
            Play(DefaultClip);
        }
    }

    protected override void OnDisable() => AnimationSystem.Of(GameObject.Runtime).Remove(Player);

    private ClipState? Lookup(string name)
    {
        var state = Player.Find(name);
        if (state is null && missing.FirstTime(name))
        {
            Log.Warning($"ClipAnimation on '{GameObject.Name}': no clip '{name}'.");
        }
        return state;
    }
}
