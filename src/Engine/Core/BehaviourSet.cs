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
    private bool hasHoles;
    private int compactions;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        var old = at.VacatedSlot;
        if (at.VacatedIn == compactions && old >= 0 && old < items.Count && items[old] is null)
        {
            at.Slot = old;
            items[old] = behaviour;
            return;
        }
        at.Slot = items.Count;
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref var at = ref behaviour.Places[place];
        if (at.Slot < 0)
        {
            return;
        }
        items[at.Slot] = null;
        at.VacatedSlot = at.Slot;
        at.VacatedIn = compactions;
        at.Slot = -1;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
            {
                continue;
            }
            behaviour.Places[place].Slot = write;
            items[write++] = behaviour;
        }
        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
        compactions++;
    }

    public void Clear()
    {
        foreach (var behaviour in items)
        {
            if (behaviour is not null)
            {
                behaviour.Places[place].Slot = -1;
            }
        }
        items.Clear();
        hasHoles = false;
        compactions++;
    }
}
