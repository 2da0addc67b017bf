namespace HuntingStand.Engine.Core;

/// <summary>
/// The live behaviours in the order they went live. Removal leaves a hole that is compacted at the end of
/// the frame, so a hook may enable or disable behaviours while the set is being walked, without allocating.
/// A behaviour that comes back before the compaction takes its old place again, so one switched off and on
/// within a frame keeps its turn in that frame's hooks (and never gets a second one).
/// Each set keeps its bookkeeping in its own entry of <see cref="Behaviour.Places"/>, so a behaviour can stand in
/// several sets at once.
/// </summary>
internal sealed class BehaviourSet(int place)
{
    private readonly List<Behaviour?> items = new();

    // The behaviours that left a hole since the last compaction, whose claim on it the compaction ends.
    private readonly List<Behaviour> left = new();

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        if (at >= 0)
        {
            return;
        }
        if (at != SetPlaces.Outside)
        {
            at = SetPlaces.LeftSlot(at);
            items[at] = behaviour;
            return;
        }
        at = items.Count;
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        if (at < 0)
        {
            return;
        }
        items[at] = null;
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
        for (var read = 0; read < items.Count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
            {
                continue;
            }
            behaviour.Places[place] = write;
            items[write++] = behaviour;
        }
        items.RemoveRange(write, items.Count - write);
    }

    public void Clear()
    {
        foreach (var behaviour in items)
        {
            if (behaviour is not null)
            {
                behaviour.Places[place] = SetPlaces.Outside;
            }
        }
        foreach (var gone in left)
        {
            gone.Places[place] = SetPlaces.Outside;
        }
        items.Clear();
        left.Clear();
    }
}
