/*
 * Assembles the modal panels of a hunt and ties them to the HUD and to one another. Each panel
 * starts from the same base, a scrim holding a titled card; the controller goes on the scrim
 * object and the texts and buttons go on the card. A controller is created after the texts it
 * writes to, but before the buttons whose handlers call its methods. Once all panels exist, the
 * entry method hands them to the HUD, sets which menus are legal from where, and deactivates all
 * but the loading panel. The caller gets the controllers back, plus the resume button, which the
 * keyboard handling also needs.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The pause, level-complete, level-failed and extra-time panels, and the loading panel of the hunting scene.</summary>
internal static class LevelPanelsBuilder
{
    public sealed record Panels(PauseMenuController Pause, UiButton Resume, LevelCompleteController Complete, LevelFailController Failed,
        FreeTimeController ExtraTime, LoadingScript Loading);

    internal static readonly Color Good = Color.FromHex("#5CC16A");
    internal static readonly Color Bad = Color.FromHex("#E0463C");
    private static readonly Vector2 WideButton = new(320f, 60f);

    /// <summary>
    /// The failed panel must be built before the extra-time panel, whose controller keeps a
    /// reference to it. The HUD must already exist, since the pause panel's buttons call into it
    /// and look up its hints component.
    /// </summary>
    public static Panels Build(Transform canvas, Transform loadingCanvas, HUDMenuController hud)
    {
        var pause = PausePanel(canvas, hud, out var resume);
        var complete = CompletePanel(canvas);
        var failed = FailedPanel(canvas);
        var extra = ExtraTimePanel(canvas, failed);
        var loading = LoadingPanel.Build(loadingCanvas);
        hud.LevelComplete = complete;
        hud.LevelFailed = failed;
        hud.FreeTimeWatchAd = extra;
        hud.loading = loading;
        // The HUD lists all four panels, while the extra-time panel lists only the failed one. The
        // loading panel is in neither list and is reached through its own HUD field.
        hud.LegalMenus = [pause, complete, failed, extra];
        extra.LegalMenus = [failed];
        // Runs last, when every reference is in place. The loading panel is not in this array, so
        // its starting state is whatever its own builder left.
        foreach (var panel in new IMenuController[] { pause, complete, failed, extra })
        {
            panel.GameObject.SetActive(false);
        }
        return new Panels(pause, resume, complete, failed, extra, loading);
    }

    private static PauseMenuController PausePanel(Transform canvas, HUDMenuController hud, out UiButton resume)
    {
        var (obj, card) = Sheet("PausePanel", canvas, "Paused", new Vector2(520f, 530f), Palette.Accent);
        var (coins, score) = Totals(card, 96f);
        var panel = obj.AddComponent(new PauseMenuController { TotalCoinsText = coins, TotalScoreText = score });
        // Undoes what LevelInterface.Pause did: both controllers resume, then the menu switches
        // back to the previous one. The button leaves through the out parameter so that a key can
        // be bound to it as well.
        resume = Buttons.Make("ResumeButton", card, "Resume", Ui.Top, WideButton, new Vector2(0f, 210f), () =>
        {
            panel.Resume();
            hud.Resume();
            panel.SwitchPreviousMenu();
        }, ButtonStyle.Primary, IconNames.Play);
        Buttons.Make("RestartButton", card, "Restart", Ui.Top, WideButton, new Vector2(0f, 286f), panel.Restart, icon: IconNames.Reload);
        Buttons.Make("HomeButton", card, "Main menu", Ui.Top, WideButton, new Vector2(0f, 362f), panel.Home, icon: IconNames.ArrowLeft);
        // Shows the controls at once under the card, and the hint strip again for the rest of the hunt, until the
        // next shot through the scope.
        var hints = hud.GetComponent<HuntHints>();
        // Runs once, while the panel is being built; the click only invokes the delegate returned
        // here. The copy hangs on the panel rather than the card, so it can sit below the card's
        // edge.
        var showCopy = HudHints.PauseCopy(obj.Transform, hints);
        Buttons.Make("ShowControlsButton", card, "Show controls", Ui.Top, WideButton, new Vector2(0f, 438f), () =>
        {
            hints?.Recall();
            showCopy();
        }, icon: IconNames.Gear);
        return panel;
    }

    private static LevelCompleteController CompletePanel(Transform canvas)
    {
        var (obj, card) = Sheet("LevelCompletePanel", canvas, "Level complete", new Vector2(600f, 580f), Good);
        var cash = Row(card, "Level cash", 92f, Palette.Text);
        var bonus = Row(card, "Bonus", 138f, Palette.Text);
        var total = Row(card, "Total", 184f, Palette.Gold);
        var (coins, score) = Totals(card, 246f);
        var lastLevel = Ui.Label("LastLevelText", card, "", TextSize.Body, Ui.Top, new Vector2(560f, 44f), new Vector2(0f, 330f), TextAlign.Center,
            Palette.Gold).GameObject;
        // This label and the next one occupy the same spot at y 330. This one is passed on as a
        // whole object and starts inactive; the other is passed as a text, stays active and shows
        // nothing while its string is empty.
        lastLevel.SetActive(false);
        // The same place on levels 1 to 9: the level just opened, so Next has something to point at.
        var nextLevel = Ui.Label("NextLevelText", card, "", TextSize.Button, Ui.Top, new Vector2(560f, 44f), new Vector2(0f, 330f), TextAlign.Center, Good);
        var panel = obj.AddComponent(new LevelCompleteController
        {
            levelcashText = cash,
            levelbonusText = bonus,
            totalCashText = total,
            TotalCoinsText = coins,
            TotalScoreText = score,
            LastLEvelText = lastLevel,
            NextLevelText = nextLevel,
        });
        var next = Buttons.Make("NextButton", card, "Next level", Ui.Top, new Vector2(360f, 60f), new Vector2(0f, 388f), panel.NextButton, ButtonStyle.Primary,
            IconNames.ArrowRight);
        // Set after construction because the button needs the controller's handler first, so its
        // caption cannot be part of the initializer above.
        panel.NextButtonText = next.GetComponentInChildren<UiText>();
        var replaySize = new Vector2(200f, 56f);
        var replay = Buttons.Make("RestartButton", card, "Replay", Ui.Top, replaySize, new Vector2(-110f, 466f), panel.Restart, icon: IconNames.Reload);
        var home = Buttons.Make("HomeButton", card, "Menu", Ui.Top, new Vector2(200f, 56f), new Vector2(110f, 466f), panel.Home, icon: IconNames.ArrowLeft);
        // With Menu shown, the two 200-wide buttons are centred at -110 and 110, covering -210 to
        // -10 and 10 to 210 with a gap of 20. With Menu hidden, Replay moves to 0 and covers -100
        // to 100. Placing takes the size again, hence the shared replaySize.
        panel.homeShown = shown =>
        {
            home.GameObject.SetActive(shown);
            // Alone, Replay stands centred under Next.
            replay.GetComponent<UiRect>()!.Place(Ui.Top, replaySize, new Vector2(shown ? -110f : 0f, 466f));
        };
        return panel;
    }

    private static LevelFailController FailedPanel(Transform canvas)
    {
        var (obj, card) = Sheet("LevelFailedPanel", canvas, "Level failed", new Vector2(560f, 440f), Bad);
        // Starts with the time-up wording and is handed to the controller as its reason text, so
        // another cause of failure can replace it.
        var hint = Ui.Label("Hint", card, LevelFailController.TimeUpText, TextSize.Body, Ui.Top, new Vector2(520f, 32f), new Vector2(0f, 92f),
            TextAlign.Center, Palette.TextMuted);
        var (coins, score) = Totals(card, 146f);
        var panel = obj.AddComponent(new LevelFailController { TotalCoinsText = coins, TotalScoreText = score, ReasonText = hint });
        Buttons.Make("RestartButton", card, "Try again", Ui.Top, WideButton, new Vector2(0f, 262f), panel.Restart, ButtonStyle.Primary, IconNames.Reload);
        Buttons.Make("HomeButton", card, "Main menu", Ui.Top, WideButton, new Vector2(0f, 340f), panel.Home, icon: IconNames.ArrowLeft);
        return panel;
    }

    private static FreeTimeController ExtraTimePanel(Transform canvas, LevelFailController failed)
    {
        var (obj, card) = Sheet("ExtraTimePanel", canvas, "Time's up!", new Vector2(580f, 476f), Palette.Accent);
        Ui.Icon("ClockIcon", card, IconNames.Clock, Ui.Top, 56f, new Vector2(0f, 90f));
        Ui.Label("Offer", card, "Watch a video for 20 more seconds", TextSize.Button, Ui.Top, new Vector2(540f, 36f), new Vector2(0f, 156f), TextAlign.Center);
        var noVideo = Ui.Label("NoVideo", card, "", TextSize.Body, Ui.Top, new Vector2(540f, 28f), new Vector2(0f, 198f), TextAlign.Center, Bad);
        // Only the text component is switched off; its object stays active, unlike the last-level
        // line of the complete panel.
        noVideo.Enabled = false;
        var coins = Badge(card, "Coins", IconNames.Coin, new Vector2(0f, 232f));
        var panel = obj.AddComponent(new FreeTimeController { totalcoinsText = coins, levelfailController = failed, noVideoText = noVideo });
        Buttons.Make("WatchVideoButton", card, "Watch video", Ui.Top, new Vector2(340f, 60f), new Vector2(0f, 296f), panel.WatchVideo, ButtonStyle.Primary, IconNames.Play);
        Buttons.Make("SkipButton", card, "Skip", Ui.Top, new Vector2(340f, 56f), new Vector2(0f, 372f), panel.SkipButton, icon: IconNames.Cross);
        return panel;
    }

    /// <summary>A panel: a scrim over the hunt and a centred card with a coloured title.</summary>
    internal static (GameObject Panel, Transform Card) Sheet(string name, Transform canvas, string title, Vector2 size, Color titleColour)
    {
        var obj = Ui.Scrim(name, canvas);
        var card = Ui.Card(name + "Card", obj.Transform, Ui.Centre, size, default, Palette.CardSolid);
        // The stripe is shortened by one corner radius at each end, which keeps it off the card's
        // rounded corners.
        Ui.Box(name + "Stripe", card.Transform, Ui.Top, new Vector2(size.X - 2f * Ui.CardRadius, 5f)).AddComponent(new UiImage { Color = titleColour });
        Ui.Label("Title", card.Transform, title, TextSize.Title, Ui.Top, new Vector2(size.X, 60f), new Vector2(0f, 20f), TextAlign.Center, titleColour);
        return (obj, card.Transform);
    }

    /// <summary>
    /// The caption covers -230 to 10 and the value 30 to 230 around the card's middle, so a row is
    /// 460 wide and needs a card at least that wide.
    /// </summary>
    private static UiText Row(Transform card, string caption, float y, Color colour)
    {
        Ui.Label(caption + "Caption", card, caption, TextSize.Button, Ui.Top, new Vector2(240f, 40f), new Vector2(-110f, y), TextAlign.Left, Palette.TextMuted);
        return Ui.Label(caption + "Value", card, "0", TextSize.Button, Ui.Top, new Vector2(200f, 40f), new Vector2(130f, y), TextAlign.Right, colour);
    }

    internal static (UiText Coins, UiText Score) Totals(Transform card, float y)
    {
        var coins = Badge(card, "TotalCoins", IconNames.Coin, new Vector2(-110f, y));
        var score = Badge(card, "TotalScore", IconNames.Trophy, new Vector2(110f, y));
        return (coins, score);
    }

    /// <summary>
    /// The name is a prefix for the badge and icon objects and the label's own name. The icon
    /// covers 12 to 44 of the 190 width and the label 46 to 176, leaving only 2 between them.
    /// </summary>
    private static UiText Badge(Transform card, string name, Icon icon, Vector2 offset)
    {
        var badge = Ui.Card(name + "Badge", card, Ui.Top, new Vector2(190f, 52f), offset, Palette.CardRaised);
        Ui.Icon(name + "Icon", badge.Transform, icon, Ui.Left, 32f, new Vector2(12f, 0f));
        var label = Ui.Label(name, badge.Transform, "0", TextSize.Button, Ui.Right, new Vector2(130f, 52f), new Vector2(-14f, 0f), TextAlign.Right);
        label.ShrinkToFit = true; // ten digits of cash are wider than the badge
        return label;
    }
}
