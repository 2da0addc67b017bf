/*
 * Keeps entries in one array where slot i has its children at 2i + 1 and 2i + 2, and no child has
 * a smaller priority than its parent. Push moves a gap up from the end and TryPop moves one down
 * from the root, filling it last instead of swapping. Push does not look for an earlier entry of
 * the same item, so duplicates come out separately.
 */
namespace HuntingStand.Engine.Navigation;

/// <summary>A binary min-heap of cell indices by priority, reused between searches (no allocation once grown).</summary>
internal sealed class MinHeap
{
    private (int Item, float Priority)[] items = new (int, float)[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float priority)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (items[up].Priority <= priority)
            {
                break;
            }
            items[i] = items[up];
            i = up;
        }
        items[i] = (item, priority);
    }

    public bool TryPop(out int item)
    {
        if (Count == 0)
        {
            item = -1;
            return false;
        }
        item = items[0].Item;
        // The last entry leaves its slot and needs a new place, sought from the root down.
        var last = items[--Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
            {
                break;
            }
            if (child + 1 < Count && items[child + 1].Priority < items[child].Priority)
            {
                child++;
            }
            if (items[child].Priority >= last.Priority)
            {
                break;
            }
            items[i] = items[child];
            i = child;
        }
        // After popping the only entry, there is nothing to put back.
        if (Count > 0)
        {
            items[i] = last;
        }
        return true;
    }
}
