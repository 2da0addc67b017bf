using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Rewards;

/// <summary>
/// One free-cash offer: its button asks for a rewarded video, its label shows the videos watched toward it, and once
/// they reach the offer's number the cash is paid, the count starts again and the pop-up says how much.
/// </summary>
public abstract class FreeCashOffer : Behaviour
{
    /// <summary>1 during the five seconds after a payout.</summary>
    public int ad;
    public UiText? AdsText;
    public GameObject? FreeCashPopup;
    public UiText? FreeCashText;

    /// <summary>The offer's number in the reward dispatcher (1 to 4).</summary>
    protected abstract int Offer { get; }

    /// <summary>Videos needed for a payout.</summary>
    public abstract int Threshold { get; }

    public abstract int Cash { get; }

    /// <summary>The persisted count of videos watched toward this offer.</summary>
    protected abstract ref int Counter { get; }

    protected abstract string PopupText { get; }

    protected override void OnUpdate()
    {
        ref var counter = ref Counter;
        if (counter >= Threshold && ad == 0)
        {
            ad = 1;
            counter = 0;
            DataCentre.AddCoins(Cash);
            DataCentre.Save();
            if (FreeCashText is not null)
            {
                FreeCashText.Text = PopupText;
            }
            FreeCashPopup?.SetActive(true);
            DataCentre.Save();
            CallLater(nameof(ResetAD), 5f);
        }
        NumberText.Show(AdsText, counter);
    }

    /// <summary>Records what the next earned video is for, then asks for one.</summary>
    protected void WatchAd()
    {
        var rewards = RewardManager.Instance;
        if (rewards is null)
        {
            Log.Warning("Free cash: no reward dispatcher in this scene; the video would pay nothing.");
            return;
        }
        rewards.AskForFreeCash(Offer);
        AdManager.Instance?.ExecuteSequence_Rewarded(0);
    }

    private void ResetAD() => ad = 0;
}

/// <summary>2000 cash after 3 videos.</summary>
public sealed class FreeCash1 : FreeCashOffer
{
    protected override int Offer => 1;

    public override int Threshold => 3;

    public override int Cash => 2000;

    protected override ref int Counter => ref DataCentre.AdsIncrement2000;

    protected override string PopupText => "2000";

    private bool atThreshold;

    // The debug line marks the counter standing at its threshold; written when it gets there, not on every frame
    // it stays (up to five seconds of frames while the last payout's lock holds), so log.txt is not flooded.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var now = DataCentre.AdsIncrement2000 >= Threshold;
        if (now && !atThreshold)
        {
            Log.Info("jnjnjnjnnj");
        }
        atThreshold = now;
    }

    public void WatchAdFor2000() => WatchAd();
}

/// <summary>5000 cash after 5 videos.</summary>
public sealed class FreeCash2 : FreeCashOffer
{
    protected override int Offer => 2;

    public override int Threshold => 5;

    public override int Cash => 5000;

    protected override ref int Counter => ref DataCentre.AdsIncrement5000;

    protected override string PopupText => "5000";

    public void WatchAdFor5000() => WatchAd();
}

/// <summary>15000 cash after 10 videos.</summary>
public sealed class FreeCash3 : FreeCashOffer
{
    protected override int Offer => 3;

    public override int Threshold => 10;

    public override int Cash => 15000;

    protected override ref int Counter => ref DataCentre.AdsIncrement15000;

    protected override string PopupText => "15000";

    public void WatchAdFor15000() => WatchAd();
}

/// <summary>50000 cash after 20 videos.</summary>
public sealed class FreeCash4 : FreeCashOffer
{
    protected override int Offer => 4;

    public override int Threshold => 20;

    public override int Cash => 50000;

    protected override ref int Counter => ref DataCentre.AdsIncrement50000;

    protected override string PopupText => "50000";

    public void WatchAdFor50000() => WatchAd();
}
