namespace HuntingStand.Engine.Core;

/// <summary>
/// The live behaviours in the order they went live. Removal leaves a hole that is compacted at the end of
/// the frame, so a hook may enable or disable behaviours while the set is being walked, without allocating.
/// A behaviour that comes back before the compaction takes its old place again, so one switched off and on
/// within a frame keeps its turn in that frame's hooks (and never gets a second one).
/// </summary>
internal sealed class BehaviourSet
{
    private readonly List<Behaviour?> items = new();
    private bool hasHoles;
    private int compactions;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        var old = behaviour.VacatedSlot;
        if (behaviour.VacatedIn == compactions && old >= 0 && old < items.Count && items[old] is null)
        {
            behaviour.Slot = old;
            items[old] = behaviour;
            return;
        }
        behaviour.Slot = items.Count;
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (behaviour.Slot < 0)
        {
            return;
        }
        items[behaviour.Slot] = null;
        behaviour.VacatedSlot = behaviour.Slot;
        behaviour.VacatedIn = compactions;
        behaviour.Slot = -1;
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
            behaviour.Slot = write;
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
                behaviour.Slot = -1;
            }
        }
        items.Clear();
        hasHoles = false;
        compactions++;
    }
}
