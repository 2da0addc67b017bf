/*
 * Builds the hidden free-cash panel and hands back the script that drives it. Build creates the
 * panel, its shared payout pop-up and then one card per offer; Offer lays out a card and gives the
 * offer object the labels it needs. Cash amounts and video thresholds are read from the offer
 * objects, so the cards follow whatever those objects hold. The pop-up has to exist before the
 * cards, because each offer receives a reference to it.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Rewards;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>Free cash: four offer cards (watch a number of videos, get the cash), and the pop-up of a payout.</summary>
public static class FreeCashPanel
{
    public static FreeCashScript Build(Transform canvas)
    {
        var panel = Ui.Fill("FreeCash", canvas);
        var script = new FreeCashScript();
        Ui.Label("Title", panel.Transform, "Free cash", TextSize.Title, Ui.TopLeft, new Vector2(520f, 56f), new Vector2(36f, 22f));
        Ui.Label("Subtitle", panel.Transform, "Watch videos to fill an offer; it pays when full", TextSize.Body, Ui.TopLeft, new Vector2(700f, 28f),
            new Vector2(38f, 76f), TextAlign.Left, Palette.TextMuted);
        var badges = CashAndScore.Make(panel.Transform);
        (script.TotalCoinsText, script.TotalScoreText) = (badges.Cash, badges.Score);

        var back = Buttons.Make("FreeCashBackButton", panel.Transform, "Back", Ui.BottomLeft, new Vector2(180f, 56f), new Vector2(32f, -28f),
            script.SwitchPreviousMenu, icon: IconNames.ArrowLeft);
        var popUp = PopUps.Notice("FreeCashPopUp", panel.Transform, IconNames.Coin, "0", "free cash is yours.", "Great", script.CloseFreeCashPopup);
        script.FreeCashPopup = popUp.Root;

        // The two arrays run in parallel: entry i of watch must belong to entry i of offers. The
        // casts are needed because each watch method is called on its concrete class, while the
        // loop handles the offers through their base type.
        FreeCashOffer[] offers = [new FreeCash1(), new FreeCash2(), new FreeCash3(), new FreeCash4()];
        Action[] watch = [((FreeCash1)offers[0]).WatchAdFor2000, ((FreeCash2)offers[1]).WatchAdFor5000, ((FreeCash3)offers[2]).WatchAdFor15000,
            ((FreeCash4)offers[3]).WatchAdFor50000];
        for (var i = 0; i < offers.Length; i++)
        {
            Offer(panel.Transform, i, offers[i], watch[i], popUp);
        }
        // The pop-up lies over the offer cards.
        popUp.Root.Transform.SetAsLastSibling();

        back.Cancel = true;
        panel.AddComponent(script);
        panel.SetActive(false);
        return script;
    }

    private static void Offer(Transform panel, int index, FreeCashOffer offer, Action watch, PopUps.PopUp popUp)
    {
        var number = index + 1;
        // Cards are 270 wide and 290 apart, which leaves gaps of 20. Indexes 0 to 3 give x = -435,
        // -145, 145 and 435, a row centred on the panel; another offer would need a new start
        // value.
        var card = Ui.Card("Offer" + number, panel, Ui.Centre, new Vector2(270f, 330f), new Vector2(-435f + 290f * index, 10f));
        Ui.Icon("Offer" + number + "Coin", card.Transform, IconNames.Coin, Ui.Top, 64f, new Vector2(0f, 24f));
        Ui.Label("Offer" + number + "Cash", card.Transform, "$" + offer.Cash, TextSize.Title, Ui.Top, new Vector2(250f, 52f), new Vector2(0f, 100f),
            TextAlign.Center, Palette.Gold);
        Ui.Label("Offer" + number + "Rule", card.Transform, $"for {offer.Threshold} videos", TextSize.Body, Ui.Top, new Vector2(250f, 28f),
            new Vector2(0f, 152f), TextAlign.Center, Palette.TextMuted);
        // Right-aligned, with the threshold beside it left-aligned, so both meet in the middle and
        // read as one fraction however many digits the count has.
        offer.AdsText = Ui.Label("Offer" + number + "Count", card.Transform, "0", TextSize.Title, Ui.Top, new Vector2(110f, 52f), new Vector2(-66f, 190f),
            TextAlign.Right);
        Ui.Label("Offer" + number + "Of", card.Transform, "/ " + offer.Threshold, TextSize.Title, Ui.Top, new Vector2(110f, 52f), new Vector2(54f, 190f),
            TextAlign.Left, Palette.TextMuted);
        Buttons.Make("WatchVideo" + number, card.Transform, "Watch video", Ui.Bottom, new Vector2(230f, 56f), new Vector2(0f, -20f), watch,
            ButtonStyle.Primary, IconNames.Video);
        // The offers share one pop-up and its title label, so a text written by one offer replaces
        // that of another.
        offer.FreeCashPopup = popUp.Root;
        offer.FreeCashText = popUp.Title;
        card.AddComponent(offer);
    }
}
