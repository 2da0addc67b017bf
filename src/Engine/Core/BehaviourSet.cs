namespace HuntingStand.Engine.Core;

/// <summary>
/// The live behaviours in the order they went live. Removal leaves a hole that is compacted at the end of
/// the frame, so a hook may enable or disable behaviours while the set is being walked, without allocating.
/// A behaviour that comes back before the compaction takes its old place again, so one switched off and on
/// within a frame keeps its turn in that frame's hooks (and never gets a second one).
/// Each set keeps its bookkeeping in its own entry of <see cref="Behaviour.Places"/>, so a behaviour can stand in
/// several sets at once. In a set that lets them sleep (the update pass's), a behaviour keeps its place and its turn
/// while it sleeps, and a pass skips it by its entry alone, without reading the behaviour: until it is woken, or
/// until a pass has counted its wait down to zero by each frame's time.
/// </summary>
internal sealed class BehaviourSet(int place, bool sleepers = false)
{
    private Entry[] items = new Entry[16];
    private int count;

    // The behaviours that left a hole since the last compaction, whose claim on it the compaction ends.
    private readonly List<Behaviour> left = new();

    public int Count => count;

    public Behaviour? this[int index] => items[index].Behaviour;

    /// <summary>The behaviour at <paramref name="index"/>, or null for a hole or a sleeper.</summary>
    public Behaviour? Awake(int index)
    {
        ref readonly var entry = ref items[index];
        return entry.Wait > 0f ? null : entry.Behaviour;
    }

    /// <summary>
    /// The behaviour whose turn it is at <paramref name="index"/>, or null for a hole or a sleeper. A timed sleeper's
    /// wait loses <paramref name="deltaTime"/> first, and it takes this turn if that brings the wait to zero or below.
    /// </summary>
    public Behaviour? Due(int index, float deltaTime)
    {
        ref var entry = ref items[index];
        if (entry.Wait > 0f)
        {
            entry.Wait -= deltaTime;
            if (entry.Wait > 0f)
            {
                return null;
            }
        }
        return entry.Behaviour;
    }

    /// <summary>
    /// How long a behaviour sleeps: 0 or less awake, infinity until woken. One outside the set keeps it for when it
    /// comes back.
    /// </summary>
    public void SetWait(Behaviour behaviour, float wait)
    {
        var at = behaviour.Places[place];
        if (at >= 0)
        {
            items[at].Wait = wait;
            return;
        }
        behaviour.UpdateWait = wait;
    }

    public void Add(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        if (at >= 0)
        {
            return;
        }
        var entry = new Entry(behaviour, sleepers ? behaviour.UpdateWait : 0f);
        if (at != SetPlaces.Outside)
        {
            at = SetPlaces.LeftSlot(at);
            items[at] = entry;
            return;
        }
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }
        at = count;
        items[count++] = entry;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        if (at < 0)
        {
            return;
        }
        if (sleepers)
        {
            behaviour.UpdateWait = items[at].Wait;
        }
        items[at] = default;
        left.Add(behaviour);
        at = SetPlaces.Left(at);
    }

    public void Compact()
    {
        if (left.Count == 0)
        {
            return;
        }
        foreach (var gone in left)
        {
            ref var at = ref gone.Places[place];
            if (at < 0)
            {
                at = SetPlaces.Outside;
            }
        }
        left.Clear();
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var entry = items[read];
            if (entry.Behaviour is null)
            {
                continue;
            }
            entry.Behaviour.Places[place] = write;
            items[write++] = entry;
        }
        Array.Clear(items, write, count - write);
        count = write;
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i].Behaviour is { } behaviour)
            {
                behaviour.Places[place] = SetPlaces.Outside;
            }
        }
        foreach (var gone in left)
        {
            gone.Places[place] = SetPlaces.Outside;
        }
        Array.Clear(items, 0, count);
        count = 0;
        left.Clear();
    }

    /// <summary>A place in the set: its behaviour (null for a hole) and the seconds it still sleeps there.</summary>
    private struct Entry(Behaviour behaviour, float wait)
    {
        public readonly Behaviour? Behaviour = behaviour;
        public float Wait = wait;
    }
}
