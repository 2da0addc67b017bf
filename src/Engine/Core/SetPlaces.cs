using System.Runtime.CompilerServices;

namespace HuntingStand.Engine.Core;

/// <summary>
/// A behaviour's slot in each of the lifecycle's sets (<see cref="BehaviourSet"/>), kept inline on the behaviour:
/// the slot it holds (0 or more), <see cref="Outside"/>, or (below that) the slot it left this frame, which it takes
/// again if it comes back before the set is compacted.
/// </summary>
[InlineArray(Count)]
internal struct SetPlaces
{
    /// <summary>The live set and one set per per-frame hook.</summary>
    public const int Count = 4;

    public const int Outside = -1;

    private int first;

    /// <summary>The mark of a behaviour that left <paramref name="slot"/>.</summary>
    public static int Left(int slot) => Outside - 1 - slot;

    /// <summary>The slot a <see cref="Left"/> mark names.</summary>
    public static int LeftSlot(int mark) => Outside - 1 - mark;

    public static SetPlaces Nowhere
    {
        get
        {
            var places = default(SetPlaces);
            for (var i = 0; i < Count; i++)
            {
                places[i] = Outside;
            }
            return places;
        }
    }
}
