using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.State;

/// <summary>
/// The grenades the player has bought and not yet thrown. They are paid for with cash, so the count lives in the
/// engine's key-value store and survives restarts. A purchase writes the file at once (before the cash is charged,
/// so a crash between the two never loses what was paid for); a throw is written at the end of its frame.
/// </summary>
public static class GrenadeStock
{
    public const string Key = "totalGrenades";

    public static int Count => Math.Max(0, KeyValueStore.GetInt(Key));

    /// <summary>Adds <paramref name="count"/> grenades (a bought pack); zero or less changes nothing.</summary>
    public static void Add(int count)
    {
        if (count <= 0)
        {
            return;
        }
        KeyValueStore.SetInt(Key, Count + count);
        KeyValueStore.Save();
        // The saves go out on a background writer, which may write a.bin (the charge) first: wait for the
        // grenades to be on disk before the purchase goes on to charge for them.
        SaveWriter.Flush();
    }

    /// <summary>Takes one grenade for a throw; false when none is left.</summary>
    public static bool TryTake()
    {
        var left = Count;
        if (left <= 0)
        {
            return false;
        }
        KeyValueStore.SetInt(Key, left - 1);
        return true;
    }
}
