using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Rewards;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The daily gift: a card with the countdown to the next gift, the claim button and the pop-up with the amount.</summary>
public static class DailyGiftPanel
{
    public static DailyRewardController Build(Transform canvas)
    {
        var panel = Ui.Fill("DailyGift", canvas);
        var controller = new DailyRewardController();
        var gift = new DailyRewardScript();
        Ui.Label("Title", panel.Transform, "Daily gift", TextSize.Title, Ui.TopLeft, new Vector2(520f, 56f), new Vector2(36f, 22f));
        var badges = CashAndScore.Make(panel.Transform);
        (controller.TotalCoinsText, controller.TotalScoreText) = (badges.Cash, badges.Score);
        (gift.TotalCoinsText, gift.TotalScoreText) = (badges.Cash, badges.Score);

        var card = Ui.Card("GiftCard", panel.Transform, Ui.Centre, new Vector2(620f, 460f), new Vector2(0f, 20f), Palette.CardSolid).Transform;
        Ui.Icon("GiftIcon", card, IconNames.Gift, Ui.Top, 96f, new Vector2(0f, 24f));
        // Ready and waiting share one layout: a heading under the icon, then a raised box (the amount, or the countdown).
        gift.RewardEnabled = Ui.Label("GiftReady", card, "Your gift is ready!", TextSize.Title, Ui.Top, new Vector2(580f, 52f), new Vector2(0f, 130f),
            TextAlign.Center).GameObject;
        // The countdown shows with its heading only: a ready gift over "00 00 00" reads as a clock that stopped.
        var countdown = Ui.Fill("Countdown", card);
        gift.RewardDisabled = countdown;
        Ui.Label("GiftWaiting", countdown.Transform, "Next gift in", TextSize.Title, Ui.Top, new Vector2(580f, 52f), new Vector2(0f, 130f),
            TextAlign.Center);
        gift.RewardHoursText = Digits(countdown.Transform, "Hours", "hours", -150f);
        gift.RewardMintsText = Digits(countdown.Transform, "Minutes", "minutes", 0f);
        gift.RewardSecondText = Digits(countdown.Transform, "Seconds", "seconds", 150f);

        var size = new Vector2(300f, 60f);
        var at = new Vector2(0f, -28f);
        gift.EnabledGetReward = Buttons.Make("ClaimGiftButton", card, "Claim gift", Ui.Bottom, size, at, gift.GetDailyReward, ButtonStyle.Primary, IconNames.Gift).GameObject;
        var disabled = Buttons.Make("ClaimGiftButtonDisabled", card, "Come back later", Ui.Bottom, size, at, static () => { }, icon: IconNames.Clock);
        disabled.Interactable = false;
        gift.DisabledGetReward = disabled.GameObject;
        gift.Getreward = Amount(card);
        // Hidden until the countdown shows it: before the first claim only the "ready" look is up.
        gift.RewardDisabled.SetActive(false);

        var back = Buttons.Make("GiftBackButton", panel.Transform, "Back", Ui.BottomLeft, new Vector2(180f, 56f), new Vector2(32f, -28f),
            controller.SwitchPreviousMenu, icon: IconNames.ArrowLeft);
        var popUp = PopUps.Notice("GiftPopUp", panel.Transform, IconNames.Gift, "$0", "added to your cash. See you tomorrow!", "Great", gift.RewardPopUpClose);
        gift.RewardPopup = popUp.Root;
        gift.RewardText = popUp.Title;

        back.Cancel = true;
        panel.AddComponent(gift);
        panel.AddComponent(controller);
        panel.SetActive(false);
        return controller;
    }

    /// <summary>What a claim pays, in the place the countdown takes while the gift is locked.</summary>
    private static GameObject Amount(Transform card)
    {
        var box = Ui.Card("ClaimHint", card, Ui.Top, new Vector2(420f, 110f), new Vector2(0f, 192f), Palette.CardRaised);
        Ui.Icon("ClaimHintCoin", box.Transform, IconNames.Coin, Ui.Top, 40f, new Vector2(-128f, 16f));
        Ui.Label("ClaimHintText", box.Transform, "200 to 2000", TextSize.Title, Ui.Top, new Vector2(300f, 60f), new Vector2(24f, 6f), TextAlign.Center);
        Ui.Label("ClaimHintCaption", box.Transform, "cash, once a day", TextSize.Body, Ui.Bottom, new Vector2(400f, 28f), new Vector2(0f, -8f),
            TextAlign.Center, Palette.TextMuted);
        return box;
    }

    /// <summary>
    /// Returns the number's label, not its box, because the countdown changes that text while the
    /// caption stays.
    /// </summary>
    private static UiText Digits(Transform card, string name, string caption, float x)
    {
        var box = Ui.Card(name + "Box", card, Ui.Top, new Vector2(120f, 110f), new Vector2(x, 192f), Palette.CardRaised);
        Ui.Label(name + "Caption", box.Transform, caption, TextSize.Body, Ui.Bottom, new Vector2(110f, 28f), new Vector2(0f, -8f), TextAlign.Center, Palette.TextMuted);
        return Ui.Label(name + "Text", box.Transform, "00", TextSize.Title, Ui.Top, new Vector2(110f, 60f), new Vector2(0f, 12f), TextAlign.Center);
    }
}
