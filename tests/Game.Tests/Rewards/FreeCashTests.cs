/*
 * Checks how watched reward videos are counted per free-cash offer and how a full count turns into
 * coins. A test starts a runtime first, then builds an offer with its UI parts, and drives it
 * either by raising the static counters in DataCentre or by asking for a video and reporting its
 * reward. The offers react while frames are stepped, so a result is read only after the runner has
 * moved on. Counters and coins are process-wide, which is why the class joins the non-parallel
 * collection. The expected sums start from a balance of 1000 coins.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.State;
using HuntingStand.Game.Tests.Ads;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Rewards;

[Collection("Runtime")]
public sealed class FreeCashTests
{
    /// <summary>
    /// Keeps the offer together with the UI objects it writes to, so a test can read the count, the
    /// amount and the pop-up without searching the scene for them.
    /// </summary>
    private sealed record Offer(FreeCashOffer Behaviour, UiText Count, GameObject Popup, UiText Amount);

    private static Offer Build<T>() where T : FreeCashOffer, new()
    {
        var popup = new GameObject("popup");
        var amount = new GameObject("amount", popup.Transform).AddComponent(new UiText());
        // Hidden before the offer exists, so a pop-up found active later can only have been opened
        // during the test.
        popup.SetActive(false);
        // The text and pop-up references are set in the initializer, so the component already has
        // them when it is attached.
        var offer = new GameObject(typeof(T).Name).AddComponent(new T
        {
            AdsText = new GameObject("count").AddComponent(new UiText()),
            FreeCashPopup = popup,
            FreeCashText = amount,
        });
        return new Offer(offer, offer.AdsText!, popup, amount);
    }

    /// <summary>
    /// Returns a reference to the static field itself, so one theory can both write and re-read the
    /// counter of whichever offer it runs. Offer 4 is reached through the default branch, as is any
    /// other number.
    /// </summary>
    private static ref int Counter(int offer)
    {
        switch (offer)
        {
            case 1: return ref DataCentre.AdsIncrement2000;
            case 2: return ref DataCentre.AdsIncrement5000;
            case 3: return ref DataCentre.AdsIncrement15000;
            default: return ref DataCentre.AdsIncrement50000;
        }
    }

    /// <summary>
    /// Each row is the offer number, the videos needed and the cash paid: offer 2 pays 5000 after 5
    /// videos.
    /// </summary>
    public static TheoryData<int, int, int> Offers => new() { { 1, 3, 2000 }, { 2, 5, 5000 }, { 3, 10, 15000 }, { 4, 20, 50000 } };

    [Fact]
    public void Three_videos_watched_to_the_end_pay_two_thousand_once_and_the_count_survives_a_restart()
    {
        using var folder = new TempFolder();
        // The inner fixture is disposed before the second one opens on the same folder; that is
        // the restart, and only what was written to disk can carry over.
        using (var fixture = new AdFixture(consentSettings: "region = not_required\n", dataPath: folder.Path))
        {
            fixture.Runner.StepSeconds(4f);
            new GameObject("rewards").AddComponent<RewardManager>();
            var offer = Build<FreeCash1>();
            var watch = ((FreeCash1)offer.Behaviour).WatchAdFor2000;
            for (var video = 1; video <= 2; video++)
            {
                WatchToTheEnd(fixture, watch);
                // Steps past the grant's one-second resets, so the next video is asked for from a
                // settled state.
                fixture.Runner.StepSeconds(1.2f);
                Assert.Equal(video.ToString(), offer.Count.Text);
            }
            // A video that is not watched to the end pays nothing.
            watch();
            // No reward is reported for this request, so the counter must still be 2 after two
            // seconds.
            fixture.Runner.StepSeconds(2f);
            Assert.Equal(2, DataCentre.AdsIncrement2000);
        }

        using var fixture2 = new AdFixture(consentSettings: "region = not_required\n", dataPath: folder.Path);
        fixture2.Runner.StepSeconds(4f);
        // Reads the stored values back explicitly, so the 2 below comes from the folder and not
        // from memory left by the first runtime.
        DataCentre.Load();
        Assert.Equal(2, DataCentre.AdsIncrement2000);
        new GameObject("rewards").AddComponent<RewardManager>();
        var again = Build<FreeCash1>();
        WatchToTheEnd(fixture2, ((FreeCash1)again.Behaviour).WatchAdFor2000);
        fixture2.Runner.StepSeconds(0.5f);

        // The third video completes the offer: 1000 at the start plus 2000 is 3000, and the
        // counter text returns to 0.
        Assert.Equal(3000, DataCentre.Coins);
        Assert.True(again.Popup.ActiveSelf);
        Assert.Equal("2000", again.Amount.Text);
        Assert.Equal("0", again.Count.Text);
    }

    /// <summary>Asks for a video, lets the fake network load and show it, and reports its reward (once per shown video).</summary>
    private static void WatchToTheEnd(AdFixture fixture, Action watch)
    {
        // The order matters: the network is ready before the request, the video counts as loaded
        // only after it, and three frames pass before the reward is reported.
        fixture.Networks.AdmobRewardedReady = true;
        watch();
        fixture.Networks.RewardedLoaded = true;
        fixture.Runner.Step(3);
        fixture.Facade.RewardUser();
    }

    [Theory]
    [InlineData(0.99f, 0.1f)] // asked just before the last grant's resets run; they come due during the next video
    [InlineData(0.3f, 0f)] // asked at once and reported while the ad screen still holds game time
    public void A_video_asked_for_right_after_a_counted_one_counts_once(float beforeAsking, float beforeReport)
    {
        // No ad fixture here: ManageAllRewards is called by hand as the video's report, which lets
        // the test place the request and the report at exact moments around the resets.
        using var runner = new HeadlessRunner();
        var rewards = new GameObject("rewards").AddComponent<RewardManager>();
        var offer = (FreeCash1)Build<FreeCash1>().Behaviour;
        offer.WatchAdFor2000();
        rewards.ManageAllRewards();
        runner.StepSeconds(beforeAsking);

        offer.WatchAdFor2000();
        runner.StepSeconds(beforeReport);
        // The first request and report brought the counter to 1, so this one must bring it to 2
        // whether the earlier resets are still pending or have come due since the request.
        rewards.ManageAllRewards();
        Assert.Equal(2, DataCentre.AdsIncrement2000);

        // A second report of the same video is still one video.
        rewards.ManageAllRewards();
        Assert.Equal(2, DataCentre.AdsIncrement2000);
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_full_offer_pays_its_cash_once_and_starts_again_from_nothing(int offer, int threshold, int cash)
    {
        using var runner = new HeadlessRunner();
        var built = offer switch { 1 => Build<FreeCash1>(), 2 => Build<FreeCash2>(), 3 => Build<FreeCash3>(), _ => Build<FreeCash4>() };
        // One short of full must pay nothing: offer 1 stands at 2 of 3 and the balance stays at
        // 1000.
        Counter(offer) = threshold - 1;
        runner.Step(2);
        Assert.Equal(1000, DataCentre.Coins);

        // Stored above the threshold: the surplus is lost.
        Counter(offer) = threshold + 5;
        runner.Step();

        Assert.Equal(1000 + cash, DataCentre.Coins);
        Assert.Equal(0, Counter(offer));
        Assert.Equal(cash.ToString(), built.Amount.Text);
        Assert.True(built.Popup.ActiveSelf);
        // Loading again proves the payout and the cleared counter were saved together; a counter
        // stored as full would pay again after a restart.
        DataCentre.Load();
        Assert.Equal((1000 + cash, 0), (DataCentre.Coins, Counter(offer)));

        // A second payout waits for the five-second lock.
        Counter(offer) = threshold;
        // Two seconds fall inside the lock and the further 3.5 make 5.5, just past it. For offer 1
        // the balance stays at 3000, then becomes 5000.
        runner.StepSeconds(2f);
        Assert.Equal(1000 + cash, DataCentre.Coins);
        runner.StepSeconds(3.5f);
        Assert.Equal(1000 + 2 * cash, DataCentre.Coins);
    }

    [Fact]
    public void The_two_thousand_offer_notes_its_full_count_once_while_the_payout_lock_holds_and_cash_never_wraps()
    {
        using var runner = new HeadlessRunner();
        Build<FreeCash1>();
        // Only 500 below the limit, so adding 2000 would overflow an int by 1500; the balance must
        // stop at int.MaxValue instead of turning negative.
        DataCentre.Coins = int.MaxValue - 500;
        DataCentre.AdsIncrement2000 = 3;
        runner.Step();
        Assert.Equal(int.MaxValue, DataCentre.Coins);

        // Full again while the five-second lock keeps it from paying: five seconds of frames, one line.
        DataCentre.AdsIncrement2000 = 3;
        runner.StepSeconds(4f);

        Assert.Single(runner.LogSink.Entries, e => e.Message == "jnjnjnjnnj");
        // Brings the wait to 5.5 seconds, so the lock has ended and the held-back payout empties
        // the counter.
        runner.StepSeconds(1.5f);
        Assert.Equal(0, DataCentre.AdsIncrement2000);
    }

    [Fact]
    public void A_video_no_network_can_show_is_told_on_the_panel_and_counts_nothing()
    {
        // No rewarded ad is made ready on the fake networks, so the request has nothing to show
        // and must end in the notice, with the counter left at 0.
        using var fixture = new AdFixture(consentSettings: "region = not_required\n");
        fixture.Runner.StepSeconds(4f);
        new GameObject("rewards").AddComponent<RewardManager>();
        new GameObject("panel").AddComponent<FreeCashScript>();
        var offer = (FreeCash1)Build<FreeCash1>().Behaviour;

        offer.WatchAdFor2000();
        fixture.Runner.StepSeconds(9f);

        Assert.True(Notice.IsShowing);
        Assert.Equal(0, DataCentre.AdsIncrement2000);
    }
}
