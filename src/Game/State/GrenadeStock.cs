using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.State;

/// <summary>
/// The hand grenades the player owns, kept in the engine's key-value store under "totalGrenades" (written at the
/// end of the frame that changes it, so a bought or thrown grenade is never lost or counted twice).
/// </summary>
public static class GrenadeStock
{
    public const string Key = "totalGrenades";

    public static int Count => Math.Max(0, KeyValueStore.GetInt(Key));

    /// <summary>Adds bought grenades; a count below 1 changes nothing.</summary>
    public static void Add(int count)
    {
        if (count > 0)
        {
            KeyValueStore.SetInt(Key, Count + count);
        }
    }

    /// <summary>Takes one grenade if there is one.</summary>
    public static bool TryTake()
    {
        var count = Count;
        if (count < 1)
        {
            return false;
        }
        KeyValueStore.SetInt(Key, count - 1);
        return true;
    }
}
