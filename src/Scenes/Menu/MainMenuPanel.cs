/*
 * Assembles the main menu panel and wires its buttons to one MainMenuController, which Build
 * returns with the panel still inactive. The panels it leads to arrive as controllers in Targets,
 * so they must be built first. Build fills the environment carousel, then leaves the button
 * column, the shop and reward row, the promotions and the quit pop-up to helpers that add to the
 * same panel. Both ways into a hunt, a click on a carousel card and the Hunt button, end in
 * Choose, which picks the environment and then switches menu.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The main menu: title, cash and score, the environment carousel, the menu column, the promotions and the quit pop-up.</summary>
public static class MainMenuPanel
{
    /// <summary>Store links of the build.</summary>
    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Hunting+Stand+Studio";
    public const string PromoGameA = "https://play.google.com/store/apps/details?id=com.huntingstand.lakeangler";
    public const string PromoGameB = "https://play.google.com/store/apps/details?id=com.huntingstand.duckmarsh";

    /// <summary>What the panel's buttons lead to, made by the scene before the main menu.</summary>
    public readonly record struct Targets(IMenuController Settings, IMenuController AnimalOverview, IMenuController Shop, IMenuController DailyGift,
        IMenuController FreeCash);

    public static MainMenuController Build(Transform canvas, Targets targets)
    {
        var panel = Ui.Fill("MainMenu", canvas);
        var menu = new MainMenuController { DeveloperPageUrl = DeveloperPage, PromoGameAUrl = PromoGameA, PromoGameBUrl = PromoGameB };

        Ui.Label("Title", panel.Transform, "Hunting Stand", TextSize.Title, Ui.TopLeft, new Vector2(520f, 56f), new Vector2(36f, 22f));
        var badges = CashAndScore.Make(panel.Transform);
        menu.TotalCashText = badges.Cash;
        menu.TotalScoreText = badges.Score;

        // Spaced so that a card two places from the centre lies wholly under the button column or off the screen,
        // instead of a sliver of it peeking out beside them.
        menu.Environments = CarouselCards.Carousel("Environments", panel.Transform, new Vector2(900f, 300f), new Vector2(170f, -30f), spacing: 345f);
        menu.Environments.SideScale = 0.76f;
        for (var i = 0; i < Environments.All.Length; i++)
        {
            // Declared inside the loop so that each card's lambdas capture their own number;
            // capturing i would leave them all reading its final value, 3. Numbers count from 1
            // while the unlock array counts from 0, so Jungle is environment 2 and reads entry 1.
            // The unlock test is passed as a delegate, so it reads the saved state whenever it is
            // called and not once at build time.
            var environment = i + 1;
            var info = Environments.All[i];
            CarouselCards.Card(menu.Environments, "Environment0" + environment, new Vector2(380f, 250f), info.Name, info.Picture, null, info.UnlockCondition,
                () => DataCentre.UnlockEnvironment[environment - 1], () => Choose(menu, environment, targets.AnimalOverview));
        }
        Ui.Label("Hint", panel.Transform, "Choose where to hunt", TextSize.Body, Ui.Centre, new Vector2(600f, 28f), new Vector2(170f, 140f),
            TextAlign.Center, Palette.TextMuted);

        Column(panel.Transform, menu, targets);
        Extras(panel.Transform, menu, targets);
        Promotions(panel.Transform, menu);
        // Built after the other parts, so the quit pop-up is a later sibling and lies over them.
        menu.ExitPopUp = QuitPopUp(panel.Transform, menu);

        panel.AddComponent(menu);
        panel.SetActive(false); // shown by the canvas when the scene starts
        return menu;
    }

    private static void Column(Transform panel, MainMenuController menu, Targets targets)
    {
        var column = Ui.Card("MenuColumn", panel, Ui.TopLeft, new Vector2(300f, 592f), new Vector2(32f, 104f));
        var size = new Vector2(260f, 52f);
        var y = 20f;
        // Adds a button at the current y and moves y on for the next, so the order of the calls is
        // the order on screen. A primary row takes 80 and the others 60: Hunt sits at 20, Classic
        // hunts at 100, Practice range at 160, and Quit at 520. Quit ends at 572, which leaves 20
        // of the column's 592 as a bottom margin, so another row needs a taller column.
        UiButton Row(string name, string text, Icon icon, Action click, ButtonStyle style = ButtonStyle.Secondary)
        {
            var button = Buttons.Make(name, column.Transform, text, Ui.Top, size, new Vector2(0f, y), click, style, icon);
            y += style == ButtonStyle.Primary ? 80f : 60f;
            return button;
        }
        var hunt = Row("HuntButton", "Hunt", IconNames.Play, () => ChooseCentre(menu, targets.AnimalOverview), ButtonStyle.Primary);
        // The carousel goes in as a delegate, so the gate looks up menu.Environments when it asks,
        // not when the column is built.
        panel.GameObject.AddComponent(new PlayButtonGate { button = hunt, carousel = () => menu.Environments });
        // The older way to play: pick an animal, day or night and one of its 24 levels.
        Row("ClassicButton", "Classic hunts", IconNames.Deer, () => MenuManager.Instance?.LoadScene(SceneNames.AnimalSelection));
        // Built once here and captured by the click below, so each opening shows the same pop-up
        // again.
        var practice = PracticeRangePopUp.Build(panel, menu);
        Row("PracticeButton", "Practice range", IconNames.Crosshair, () =>
        {
            practice.Transform.SetAsLastSibling(); // over everything the panel drew after the column
            practice.SetActive(true);
        });
        Row("SettingsButton", "Settings", IconNames.Gear, () => menu.SwitchNextMenu(targets.Settings));
        Row("LeaderboardButton", "Leaderboard", IconNames.Trophy, menu.ShowLeaderboard);
        Row("AchievementsButton", "Achievements", IconNames.Star, menu.ShowAhievements);
        Row("RateButton", "Rate us", IconNames.Heart, menu.RateUs);
        Row("MoreGamesButton", "More games", IconNames.ArrowRight, menu.More);
        Row("QuitButton", "Quit", IconNames.Cross, menu.QuitGameButton);
    }

    // The shop and the rewards sit under the cash they spend and fill.
    private static void Extras(Transform panel, MainMenuController menu, Targets targets)
    {
        // The buttons are 184 wide and their offsets step by 200, which leaves gaps of 16.
        var size = new Vector2(184f, 52f);
        Buttons.Make("ShopButton", panel, "Shop", Ui.TopRight, size, new Vector2(-424f, 84f), () => menu.SwitchNextMenu(targets.Shop), icon: IconNames.Gun);
        var gift = Buttons.Make("DailyGiftButton", panel, "Daily gift", Ui.TopRight, size, new Vector2(-224f, 84f), () => menu.SwitchNextMenu(targets.DailyGift),
            icon: IconNames.Gift);
        gift.GameObject.AddComponent(new GiftReadyMark { mark = ReadyMark(gift.Transform) });
        Buttons.Make("FreeCashButton", panel, "Free cash", Ui.TopRight, size, new Vector2(-24f, 84f), () => menu.SwitchNextMenu(targets.FreeCash),
            icon: IconNames.Video);
    }

    // A tab over the button's top edge, where it covers neither its icon nor its words.
    private static GameObject ReadyMark(Transform button)
    {
        var mark = Ui.Card("GiftReadyMark", button, Ui.Top, new Vector2(76f, 22f), new Vector2(0f, -12f), Palette.Accent);
        // The tab overlaps the button, so it must let the pointer through or it would take clicks
        // meant for the gift button. The lookup relies on Ui.Card putting a UiImage on the object
        // it returns.
        mark.GetComponent<UiImage>()!.BlocksPointer = false;
        Ui.Label("GiftReadyText", mark.Transform, "READY", TextSize.Small, Ui.Centre, new Vector2(76f, 22f), default, TextAlign.Center);
        return mark;
    }

    private static void Promotions(Transform panel, MainMenuController menu)
    {
        // Shown from the ads' release date on, with the rest of the promotion.
        var promotions = Ui.Box("Promotions", panel, Ui.BottomRight, new Vector2(660f, 130f), new Vector2(-28f, -28f));
        // Two buttons of 300 and a gap of 16 make 616, hence the offset of -316 and the width of
        // the caption above them.
        var size = new Vector2(300f, 64f);
        Buttons.Make("PromoGameAButton", promotions.Transform, "Lake Angler", Ui.BottomRight, size, new Vector2(-316f, 0f), menu.OpenPromoGameA, icon: IconNames.Star);
        Buttons.Make("PromoGameBButton", promotions.Transform, "Duck Marsh", Ui.BottomRight, size, default, menu.OpenPromoGameB, icon: IconNames.Bird);
        Ui.Label("PromoCaption", promotions.Transform, "More from our studio", TextSize.Body, Ui.BottomRight, new Vector2(616f, 28f), new Vector2(0f, -72f),
            TextAlign.Right, Palette.TextMuted);
        // The script sits on the same box it lists, so the buttons and the caption are handled
        // together as one object.
        promotions.AddComponent(new MarketingIconScript { marketingICONS = [promotions] });
    }

    private static GameObject QuitPopUp(Transform panel, MainMenuController menu)
    {
        var popUp = Ui.Scrim("ExitPopUp", panel);
        var card = Ui.Card("ExitCard", popUp.Transform, Ui.Centre, new Vector2(520f, 240f), default, Palette.CardOpaqueRaised);
        Ui.Label("Question", card.Transform, "Quit the game?", TextSize.Title, Ui.Top, new Vector2(480f, 56f), new Vector2(0f, 30f), TextAlign.Center);
        Ui.Label("Detail", card.Transform, "Your cash and unlocks are saved.", TextSize.Body, Ui.Top, new Vector2(480f, 28f), new Vector2(0f, 92f),
            TextAlign.Center, Palette.TextMuted);
        // Stay is both the primary and the Cancel button, so backing out of the question keeps the
        // player in the game.
        Buttons.Make("NoButton", card.Transform, "Stay", Ui.Bottom, new Vector2(200f, 56f), new Vector2(-110f, -28f), menu.NoButton, ButtonStyle.Primary).Cancel = true;
        Buttons.Make("YesButton", card.Transform, "Quit", Ui.Bottom, new Vector2(200f, 56f), new Vector2(110f, -28f), menu.YesButton);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// The Hunt button's path: takes the card at the centre of the carousel and goes on only if
    /// that environment is unlocked. A missing carousel counts as -1, and then, as with a locked
    /// card, the click does nothing. The index counts from 0 and Choose from 1, so centre 2, the
    /// Desert canyon, becomes environment 3. The index must also lie within the unlock array.
    /// </summary>
    private static void ChooseCentre(MainMenuController menu, IMenuController next)
    {
        var centre = menu.Environments?.CentreIndex ?? -1;
        if (centre >= 0 && DataCentre.UnlockEnvironment[centre])
        {
            Choose(menu, centre + 1, next);
        }
    }

    /// <summary>
    /// Expects an environment number from 1 to 3 and does no unlock check of its own; ChooseCentre
    /// tests before calling, and the carousel cards are given their test separately. The default
    /// branch takes 3 and any other number, so a further environment needs its own case.
    /// </summary>
    private static void Choose(MainMenuController menu, int environment, IMenuController next)
    {
        switch (environment)
        {
            case 1: menu.Environment01(); break;
            case 2: menu.Environment02(); break;
            default: menu.Environment03(); break;
        }
        // Comes after the environment call, so the choice is already made when the next menu takes
        // over.
        menu.SwitchNextMenu(next);
    }
}
