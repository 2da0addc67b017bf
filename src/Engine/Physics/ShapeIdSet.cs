namespace HuntingStand.Engine.Physics;

/// <summary>
/// A set of the library's shape ids as bits from a first id on: its ids grow from one counter for the whole process,
/// so the shapes of one world lie close together above the counter's value when the world was made. An id below
/// the first, or too far above it, is never held: a holder must not rely on finding every id it set.
/// </summary>
internal sealed class ShapeIdSet
{
    // Past this many words (64 million ids above the first) ids are left out rather than grow the set without end.
    private const ulong MostWords = 1 << 20;

    private readonly ulong first;
    private ulong[] words = new ulong[64];

    public ShapeIdSet(ulong first) => this.first = first;

    public bool Contains(ulong id)
    {
        if (id < first)
        {
            return false;
        }
        var word = (id - first) >> 6;
        return word < (ulong)words.Length && (words[word] & (1UL << (int)(id & 63))) != 0;
    }

    /// <summary>Adds or removes an id (an id below the first is left out).</summary>
    public void Set(ulong id, bool member)
    {
        if (id < first)
        {
            return;
        }
        var word = (id - first) >> 6;
        if (word >= (ulong)words.Length)
        {
            if (!member || word >= MostWords)
            {
                return;
            }
            Array.Resize(ref words, (int)Math.Max(word + 1, (ulong)words.Length * 2));
        }
        var bit = 1UL << (int)(id & 63);
        words[word] = member ? words[word] | bit : words[word] & ~bit;
    }
}
