/*
 * Checks that RegistrationSet refuses duplicates and that its indexer still reaches all members
 * after removals, which move the last member into the freed slot.
 */
using HuntingStand.Engine.Physics;

namespace HuntingStand.Engine.Tests.Physics;

public sealed class RegistrationSetTests
{
    [Fact]
    public void Members_join_once_and_leaving_keeps_every_other_member_reachable()
    {
        var set = new RegistrationSet<string>();
        string[] names = ["a", "b", "c", "d"];
        foreach (var name in names)
        {
            Assert.True(set.Add(name));
        }
        Assert.False(set.Add("b"));

        Assert.True(set.Remove("a"));   // the last one fills its slot
        Assert.False(set.Remove("a"));
        Assert.True(set.Remove("d"));   // the member that was moved can still leave
        Assert.True(set.Add("a"));

        var members = new List<string>();
        for (var i = 0; i < set.Count; i++)
        {
            members.Add(set[i]);
        }
        // Removal changes the order of the slots, so the members are sorted before they are
        // compared.
        Assert.Equal(["a", "b", "c"], members.Order());
    }
}
