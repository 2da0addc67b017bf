using System.Runtime.CompilerServices;

namespace HuntingStand.Engine.Core;

/// <summary>A behaviour's slot in one <see cref="BehaviourSet"/>, and the slot it last left and in which compaction.</summary>
internal struct SetPlace
{
    public int Slot;
    public int VacatedSlot;
    public int VacatedIn;

    public static readonly SetPlace Outside = new() { Slot = -1, VacatedSlot = -1, VacatedIn = -1 };
}

/// <summary>A behaviour's places in the lifecycle's sets, kept inline on the behaviour.</summary>
[InlineArray(Count)]
internal struct SetPlaces
{
    /// <summary>The live set and one set per per-frame hook.</summary>
    public const int Count = 4;

    private SetPlace first;

    public static SetPlaces Outside
    {
        get
        {
            var places = default(SetPlaces);
            for (var i = 0; i < Count; i++)
            {
                places[i] = SetPlace.Outside;
            }
            return places;
        }
    }
}
