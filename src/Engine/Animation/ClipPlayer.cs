using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// Plays clips on one object: starts, cross-fades and stops them, advances their time by their wrap mode, fires
/// their events and blends their poses. Shared by <see cref="ClipAnimation"/> and <see cref="ParameterAnimator"/>.
/// </summary>
internal sealed class ClipPlayer : IAnimated
{
    private readonly GameObject owner;
    private PoseBlender pose;
    private readonly List<ClipState> states = new();

    // Every clip's track bindings end to end, in the order the clips were added: one array fetched ahead with the
    // others rather than a small one per clip wherever the heap put it.
    private int[] trackBindings = new int[16];
    private int trackBindingCount;

    // The playing states in the order of the clips: a frame visits those alone, not every clip the object has.
    private ClipState[] playing = new ClipState[4];
    private int playingCount;

    // Behaviours ask for the same clip frame after frame (a walk cross-faded every frame): the last answer first,
    // known by the very string asked for, so the answer is given without reading the state or its clip.
    private ClipState? lastFound;
    private string? lastFoundName;

    // ... and cross-fade to it again and again: the clip last faded to and at what rate, until anything stops it.
    private ClipState? fadingTo;
    private float fadingRate;

    public ClipPlayer(GameObject owner)
    {
        this.owner = owner;
        pose = new PoseBlender(owner.Transform);
    }

    public IReadOnlyList<ClipState> States => states;

    public ClipState Add(AnimationClip clip)
    {
        var existing = Find(clip.Name);
        if (existing is not null)
        {
            states.Remove(existing);
            lastFound = null;
            lastFoundName = null;
            fadingTo = null;
            RenumberPlaying();
        }
        var first = trackBindingCount;
        var count = clip.Tracks.Count;
        if (first + count > trackBindings.Length)
        {
            Array.Resize(ref trackBindings, Math.Max(first + count, trackBindings.Length * 2));
        }
        for (var i = 0; i < count; i++)
        {
            trackBindings[first + i] = pose.Bind(clip.Tracks[i]);
        }
        trackBindingCount += count;
        var state = new ClipState(clip, first, count) { Index = states.Count };
        states.Add(state);
        return state;
    }

    public ClipState? Find(string name)
    {
        if (lastFound is not null && ReferenceEquals(lastFoundName, name))
        {
            return lastFound;
        }
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                lastFoundName = name;
                return lastFound = state;
            }
        }
        return null;
    }

    /// <summary>Starts a clip from its beginning at full weight and stops every other.</summary>
    public void Play(ClipState state)
    {
        // A clip that is not playing already has no weight and no fade to clear.
        for (var k = playingCount - 1; k >= 0; k--)
        {
            if (playing[k] != state)
            {
                Halt(playing[k]);
            }
        }
        Rewind(state);
        state.Weight = 1f;
        state.FadeTarget = 1f;
        StartPlaying(state);
        fadingTo = null;
    }

    /// <summary>Fades a clip in over <paramref name="seconds"/> while every other playing clip fades out.</summary>
    public void CrossFade(ClipState state, float seconds)
    {
        if (seconds <= 0f)
        {
            Play(state);
            return;
        }
        var rate = 1f / seconds;
        if (state == fadingTo && rate == fadingRate)
        {
            return; // every other clip is already fading out at this rate, and this one in
        }
        for (var k = 0; k < playingCount; k++)
        {
            var other = playing[k];
            if (other != state)
            {
                other.FadeTarget = 0f;
                other.FadeRate = rate;
            }
        }
        if (!state.IsPlaying)
        {
            Rewind(state);
            state.Weight = 0f;
            StartPlaying(state);
        }
        state.FadeTarget = 1f;
        state.FadeRate = rate;
        fadingTo = state;
        fadingRate = rate;
    }

    public void Stop(ClipState state) => Halt(state);

    public void StopAll()
    {
        while (playingCount > 0)
        {
            Halt(playing[playingCount - 1]);
        }
    }

    public bool AnyPlaying() => playingCount > 0;

    /// <summary>One frame: times, fades, events, then the blended pose. Clips played once stop after their last pose.</summary>
    public void Animate(float deltaTime, PoseSums poseSums)
    {
        var sums = pose.Begin(poseSums);
        // In the order of the clips, looking again after each: an event may start or stop clips.
        for (var state = NextPlaying(0); state is not null; state = NextPlaying(state.Index + 1))
        {
            state.Time += deltaTime * state.Clip.Speed * state.Speed;
            state.Weight = MathEx.MoveTowards(state.Weight, state.FadeTarget, state.FadeRate * deltaTime);
            if (state.FadeTarget > 0f)
            {
                FireEvents(state);
            }
            if (!state.IsPlaying)
            {
                continue; // an event stopped it
            }
            var sampleTime = state.Clip.WrapTime(state.Time);
            var tracks = state.Clip.Tracks;
            var bindings = trackBindings.AsSpan(state.FirstBinding, state.BindingCount);
            for (var t = 0; t < bindings.Length; t++)
            {
                PoseBlender.Add(sums, bindings[t], tracks[t], sampleTime, state.Weight);
            }
        }
        pose.Apply(sums);
        for (var k = playingCount - 1; k >= 0; k--)
        {
            var state = playing[k];
            var ended = state.Clip.WrapMode == WrapMode.Once && state.Time >= state.Length;
            if (ended || (state.FadeTarget == 0f && state.Weight <= 0f))
            {
                Halt(state);
            }
        }
    }

    public void PrefetchArrays()
    {
        pose.Prefetch();
        MemoryHint.Prefetch(playing);
        MemoryHint.Prefetch(trackBindings, 0, trackBindingCount);
    }

    public void PrefetchStates()
    {
        for (var k = 0; k < playingCount; k++)
        {
            MemoryHint.Prefetch(playing[k]);
        }
    }

    /// <summary>The first playing clip at or after index <paramref name="from"/> among the clips, or null.</summary>
    private ClipState? NextPlaying(int from)
    {
        for (var k = 0; k < playingCount; k++)
        {
            if (playing[k].Index >= from)
            {
                return playing[k];
            }
        }
        return null;
    }

    private void StartPlaying(ClipState state)
    {
        if (state.IsPlaying)
        {
            return;
        }
        state.IsPlaying = true;
        if (playingCount == playing.Length)
        {
            Array.Resize(ref playing, playing.Length * 2);
        }
        var at = playingCount;
        while (at > 0 && playing[at - 1].Index > state.Index)
        {
            playing[at] = playing[at - 1];
            at--;
        }
        playing[at] = state;
        playingCount++;
    }

    private void StopPlaying(ClipState state)
    {
        if (!state.IsPlaying)
        {
            return;
        }
        state.IsPlaying = false;
        var at = Array.IndexOf(playing, state, 0, playingCount);
        Array.Copy(playing, at + 1, playing, at, playingCount - at - 1);
        playing[--playingCount] = null!;
    }

    /// <summary>After a clip was replaced: the states after it moved down one.</summary>
    private void RenumberPlaying()
    {
        for (var i = 0; i < states.Count; i++)
        {
            states[i].Index = i;
        }
        playingCount = 0;
        foreach (var state in states)
        {
            if (state.IsPlaying)
            {
                state.IsPlaying = false;
                StartPlaying(state);
            }
        }
    }

    /// <summary>Sends each event whose time the clip passed since the last frame, every cycle for a looping clip.</summary>
    private void FireEvents(ClipState state)
    {
        var events = state.Clip.Events;
        if (events.Count == 0)
        {
            return;
        }
        var length = state.Length;
        var time = state.Time;
        var loops = state.Clip.WrapMode == WrapMode.Loop && length > 0f;
        var until = loops ? time : MathF.Min(time, length);
        // Events count in unwrapped time: cycle c of a looping clip has its events at c x length + event time.
        var first = loops ? (int)MathF.Floor(MathF.Max(state.EventTime, 0f) / length) : 0;
        var last = loops ? Math.Min((int)MathF.Floor(time / length), first + 4) : 0;
        for (var cycle = first; cycle <= last; cycle++)
        {
            // PERF: indexed: the events are an interface list, whose enumerator would be boxed every frame.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = cycle * length + e.Time;
                if (at <= state.EventTime || at > until)
                {
                    continue;
                }
                if (e.Key is { } key)
                {
                    owner.SendMessage(key);
                }
                else
                {
                    owner.SendMessage(e.Operation, e.Argument);
                }
                if (state.Time != time || !state.IsPlaying)
                {
                    return; // the event restarted or stopped this clip
                }
            }
        }
        state.EventTime = until;
    }

    private static void Rewind(ClipState state)
    {
        state.Time = 0f;
        state.EventTime = -1f;
    }

    private void Halt(ClipState state)
    {
        if (state == fadingTo)
        {
            fadingTo = null;
        }
        StopPlaying(state);
        state.Weight = 0f;
        state.FadeTarget = 0f;
    }
}
