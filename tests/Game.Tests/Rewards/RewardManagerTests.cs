/*
 * Checks how RewardManager turns a finished video into a grant. RewardType names the kind of
 * reward, and a separate flag per offer records that a video was asked for; ManageAllRewards adds
 * to a counter only when both agree. The counters are static fields of DataCentre, so each test
 * starts a HeadlessRunner before it creates a manager. The manager's single instance across scene
 * loads and its extra-time reward are covered too.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.Rewards;

[Collection("Runtime")]
public sealed class RewardManagerTests
{
    private static RewardManager Manager() => new GameObject("rewards").AddComponent<RewardManager>();

    private static int Counter(int offer) => offer switch
    {
        1 => DataCentre.AdsIncrement2000,
        2 => DataCentre.AdsIncrement5000,
        3 => DataCentre.AdsIncrement15000,
        _ => DataCentre.AdsIncrement50000,
    };

    /// <summary>
    /// Puts the manager in the state of a requested video by setting the kind and the matching flag
    /// together.
    /// </summary>
    private static void Ask(RewardManager rewards, int offer)
    {
        rewards.RewardType = offer;
        switch (offer)
        {
            case 1: rewards.is2000 = 1; break;
            case 2: rewards.is5000 = 1; break;
            case 3: rewards.is15000 = 1; break;
            default: rewards.is50000 = 1; break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_earned_video_counts_once_toward_the_offer_it_was_asked_for_and_is_saved(int offer)
    {
        using var runner = new HeadlessRunner();
        var rewards = Manager();
        Ask(rewards, offer);

        // Three calls within half a second stand for repeated reports of one video, and only the
        // first may count.
        rewards.ManageAllRewards();
        rewards.ManageAllRewards();
        runner.StepSeconds(0.5f);
        rewards.ManageAllRewards();

        Assert.Equal(1, Counter(offer));
        DataCentre.Load();
        Assert.Equal(1, Counter(offer));

        // At 1.1 s the wait after the grant is over, but the request has been used up. Only a new
        // Ask lets the counter reach 2.
        runner.StepSeconds(0.6f);
        rewards.ManageAllRewards();
        Assert.Equal(1, Counter(offer));
        Ask(rewards, offer);
        rewards.ManageAllRewards();
        Assert.Equal(2, Counter(offer));
    }

    /// <summary>
    /// In the first row offer 1 was asked for but the reward claims to be for offer 2; the other
    /// rows use kinds that match no offer.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    public void A_video_for_an_offer_that_was_not_asked_for_or_an_unknown_kind_grants_nothing(int type, int askedOffer)
    {
        using var runner = new HeadlessRunner();
        var rewards = Manager();
        if (askedOffer > 0)
        {
            Ask(rewards, askedOffer);
        }
        // Must follow Ask, which sets the kind as well and would overwrite the mismatch.
        rewards.RewardType = type;

        rewards.ManageAllRewards();

        Assert.Equal(0, DataCentre.AdsIncrement2000 + DataCentre.AdsIncrement5000 + DataCentre.AdsIncrement15000 + DataCentre.AdsIncrement50000);
    }

    [Fact]
    public void The_first_manager_stays_across_loads_and_a_later_copy_is_removed()
    {
        // Both scenes create a manager, so loading B brings a second one in beside the survivor
        // from A.
        var buildList = new SceneBuildList().Add(new SceneName("A"), _ => Manager()).Add(new SceneName("B"), _ => new GameObject("b").AddComponent<RewardManager>());
        using var runner = new HeadlessRunner(buildList);
        var first = RewardManager.Instance;

        SceneLoader.Load(new SceneName("B"));
        // Gives the load and the removal of the copy time to finish before managers are counted.
        runner.Step(2);

        Assert.Same(first, RewardManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<RewardManager>());
    }

    [Fact]
    public void Extra_time_outside_a_level_restores_the_clock_and_does_not_fail()
    {
        using var runner = new HeadlessRunner();
        var rewards = Manager();
        Time.TimeScale = 0f;
        // Kind 5 needs no request flag. No level exists here, so the only effect to check is that
        // stopped time runs at normal speed again.
        rewards.RewardType = 5;

        rewards.ManageAllRewards();

        Assert.Equal(1f, Time.TimeScale);
    }
}
