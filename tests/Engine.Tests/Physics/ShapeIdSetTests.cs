/*
 * Checks that ShapeIdSet holds just the ids put into it, counted from a first id given at
 * construction, while it grows and after one is taken out.
 */
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Physics;

public sealed class ShapeIdSetTests
{
    [Fact]
    public void IdsJoinAndLeaveOneByOneAcrossWordsAndGrowthAndNoneBelowTheFirstIsHeld()
    {
        const ulong first = 1_000;
        var set = new ShapeIdSet(first);
        // Offsets 63 and 64 lie on either side of a 64-bit boundary; the last forces a far jump.
        ulong[] ids = [first, first + 63, first + 64, first + 4_095, first + 100_000];
        foreach (var id in ids)
        {
            set.Set(id, member: true);
        }
        // An id below the first is ignored without an exception.
        set.Set(first - 1, member: true);
        set.Set(first + 200_000, member: false);

        Assert.All(ids, id => Assert.True(set.Contains(id)));
        Assert.False(set.Contains(first - 1));
        Assert.False(set.Contains(first + 1));
        Assert.False(set.Contains(first + 99_999));
        Assert.False(set.Contains(first + 200_000));

        set.Set(first + 64, member: false);
        Assert.False(set.Contains(first + 64));
        Assert.True(set.Contains(first + 63));
        Assert.True(set.Contains(first + 100_000));
    }
}
