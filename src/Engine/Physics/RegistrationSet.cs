namespace HuntingStand.Engine.Physics;

/// <summary>
/// The members of a world in a list for index loops, with a map to their slots so that joining, leaving and
/// asking are constant time however many there are. Leaving moves the last member into the freed slot.
/// </summary>
internal sealed class RegistrationSet<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public bool Add(T item)
    {
        if (!slots.TryAdd(item, items.Count))
        {
            return false;
        }
        items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!slots.Remove(item, out var slot))
        {
            return false;
        }
        var last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            slots[moved] = slot;
        }
        items.RemoveAt(last);
        return true;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
