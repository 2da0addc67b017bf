using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using static HuntingStand.Scenes.Hunting.HuntWidgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The pause, level-complete, level-failed and extra-time panels, and the loading panel of the hunting scene.</summary>
internal static class LevelPanelsBuilder
{
    public sealed record Panels(PauseMenuController Pause, UiButton Resume, LevelCompleteController Complete, LevelFailController Failed,
        FreeTimeController ExtraTime, LoadingScript Loading);

    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Color good = new(0.45f, 0.85f, 0.35f, 1f);
    private static readonly Color bad = new(0.92f, 0.3f, 0.22f, 1f);

    public static Panels Build(Transform canvas, HUDMenuController hud)
    {
        var pause = PausePanel(canvas, hud, out var resume);
        var complete = CompletePanel(canvas);
        var failed = FailedPanel(canvas);
        var extra = ExtraTimePanel(canvas, failed);
        var loading = LoadingPanel(canvas);
        hud.LevelComplete = complete;
        hud.LevelFailed = failed;
        hud.FreeTimeWatchAd = extra;
        hud.loading = loading;
        hud.LegalMenus = [pause, complete, failed, extra];
        pause.LegalMenus = [];
        extra.LegalMenus = [failed];
        foreach (var panel in new IMenuController[] { pause, complete, failed, extra, loading })
        {
            panel.GameObject.SetActive(false);
        }
        return new Panels(pause, resume, complete, failed, extra, loading);
    }

    private static PauseMenuController PausePanel(Transform canvas, HUDMenuController hud, out UiButton resume)
    {
        var obj = Fill("PausePanel", canvas, Dim);
        var card = CardWithTitle(obj.Transform, "PAUSED", new Vector2(520f, 440f), Accent);
        var (coins, score) = Totals(card.Transform, 110f);
        var panel = obj.AddComponent(new PauseMenuController { TotalCoinsText = coins, TotalScoreText = score });
        resume = Button("ResumeButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 64f), new Vector2(0f, 200f), "RESUME", 28f, new Color(0.2f, 0.5f, 0.2f, 0.95f));
        var restart = Button("RestartButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 56f), new Vector2(0f, 280f), "RESTART");
        var home = Button("HomeButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 56f), new Vector2(0f, 350f), "MAIN MENU");
        resume.Clicked += () =>
        {
            panel.Resume();
            hud.Resume();
            panel.SwitchPreviousMenu();
        };
        restart.Clicked += panel.Restart;
        home.Clicked += panel.Home;
        return panel;
    }

    private static LevelCompleteController CompletePanel(Transform canvas)
    {
        var obj = Fill("LevelCompletePanel", canvas, Dim);
        var card = CardWithTitle(obj.Transform, "LEVEL COMPLETE", new Vector2(600f, 560f), good);
        var cash = Row(card.Transform, "Level cash", 110f);
        var bonus = Row(card.Transform, "Bonus", 160f);
        var total = Row(card.Transform, "Total", 210f, Accent);
        var (coins, score) = Totals(card.Transform, 270f);
        var lastLevel = new GameObject("LastLevelText", card.Transform);
        lastLevel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(560f, 50f), new Vector2(0f, 320f));
        lastLevel.AddComponent(new UiText { FontSize = 20f, Align = TextAlign.Center, Color = Accent });
        lastLevel.SetActive(false);
        var panel = obj.AddComponent(new LevelCompleteController
        {
            levelcashText = cash,
            levelbonusText = bonus,
            totalCashText = total,
            TotalCoinsText = coins,
            TotalScoreText = score,
            LastLEvelText = lastLevel,
        });
        var next = Button("NextButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(360f, 64f), new Vector2(0f, 390f), "NEXT LEVEL", 28f, new Color(0.2f, 0.5f, 0.2f, 0.95f));
        var restart = Button("RestartButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 52f), new Vector2(-95f, 470f), "REPLAY", 22f);
        var home = Button("HomeButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 52f), new Vector2(95f, 470f), "MENU", 22f);
        next.Clicked += panel.NextButton;
        restart.Clicked += panel.Restart;
        home.Clicked += panel.Home;
        return panel;
    }

    private static LevelFailController FailedPanel(Transform canvas)
    {
        var obj = Fill("LevelFailedPanel", canvas, Dim);
        var card = CardWithTitle(obj.Transform, "LEVEL FAILED", new Vector2(560f, 420f), bad);
        Label("Hint", card.Transform, new Vector2(0.5f, 0f), new Vector2(520f, 40f), new Vector2(0f, 100f), "The animals got away. Try again!", 22f, colour: Soft);
        var (coins, score) = Totals(card.Transform, 160f);
        var panel = obj.AddComponent(new LevelFailController { TotalCoinsText = coins, TotalScoreText = score });
        var restart = Button("RestartButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 64f), new Vector2(0f, 250f), "TRY AGAIN", 28f, new Color(0.2f, 0.5f, 0.2f, 0.95f));
        var home = Button("HomeButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 56f), new Vector2(0f, 330f), "MAIN MENU");
        restart.Clicked += panel.Restart;
        home.Clicked += panel.Home;
        return panel;
    }

    private static FreeTimeController ExtraTimePanel(Transform canvas, LevelFailController failed)
    {
        var obj = Fill("ExtraTimePanel", canvas, Dim);
        var card = CardWithTitle(obj.Transform, "TIME'S UP!", new Vector2(580f, 440f), Accent);
        Label("Offer", card.Transform, new Vector2(0.5f, 0f), new Vector2(540f, 40f), new Vector2(0f, 100f), "Watch a video for 20 more seconds", 24f);
        var noVideo = Label("NoVideo", card.Transform, new Vector2(0.5f, 0f), new Vector2(540f, 32f), new Vector2(0f, 145f), "", 20f, colour: bad);
        noVideo.Enabled = false;
        var coins = Label("Coins", card.Transform, new Vector2(0.5f, 0f), new Vector2(540f, 30f), new Vector2(0f, 185f), "", 22f, colour: Accent);
        var panel = obj.AddComponent(new FreeTimeController { totalcoinsText = coins, levelfailController = failed, noVideoText = noVideo });
        var watch = Button("WatchVideoButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(340f, 64f), new Vector2(0f, 250f), "WATCH VIDEO", 28f, new Color(0.2f, 0.5f, 0.2f, 0.95f));
        var skip = Button("SkipButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(340f, 56f), new Vector2(0f, 330f), "SKIP");
        watch.Clicked += panel.WatchVideo;
        skip.Clicked += panel.SkipButton;
        return panel;
    }

    /// <summary>One variant per reason of the loading panel (ordinary, completed, paused, failed), each with a bar and a percentage.</summary>
    private static LoadingScript LoadingPanel(Transform canvas)
    {
        var obj = Fill("LoadingPanel", canvas, new Color(0.04f, 0.05f, 0.05f, 1f));
        string[] captions = ["LOADING", "WELL DONE, HUNTER", "PAUSED", "BETTER LUCK NEXT TIME"];
        var variants = new GameObject[captions.Length];
        var bars = new UiImage[captions.Length];
        var texts = new UiText[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var variant = Fill("Variant" + i, obj.Transform);
            Label("Caption", variant.Transform, centre, new Vector2(800f, 60f), new Vector2(0f, -40f), captions[i], 40f, colour: Accent);
            var back = Box("Bar", variant.Transform, centre, new Vector2(520f, 14f), new Vector2(0f, 30f), new Color(1f, 1f, 1f, 0.15f), 7f);
            var fill = Box("Fill", back.Transform, new Vector2(0f, 0.5f), new Vector2(520f, 14f), Vector2.Zero, Accent, 7f).GetComponent<UiImage>()!;
            fill.Fill = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            texts[i] = Label("Percent", variant.Transform, centre, new Vector2(200f, 30f), new Vector2(0f, 62f), "", 20f, colour: Soft);
            bars[i] = fill;
            variants[i] = variant;
        }
        return obj.AddComponent(new LoadingScript { LoadingPanels = variants, slider = bars, ProgressText = texts });
    }

    private static UiText Row(Transform card, string caption, float y, Color? colour = null)
    {
        Label(caption + " caption", card, new Vector2(0.5f, 0f), new Vector2(260f, 40f), new Vector2(-120f, y), caption, 26f, TextAlign.Left, Soft);
        return Label(caption + " value", card, new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(150f, y), "0", 30f, TextAlign.Right, colour ?? Color.White);
    }

    private static (UiText Coins, UiText Score) Totals(Transform card, float y)
    {
        Label("Coins caption", card, new Vector2(0.5f, 0f), new Vector2(200f, 24f), new Vector2(-120f, y), "CASH", 16f, colour: Soft);
        Label("Score caption", card, new Vector2(0.5f, 0f), new Vector2(200f, 24f), new Vector2(120f, y), "ANIMALS HUNTED", 16f, colour: Soft);
        var coins = Label("TotalCoins", card, new Vector2(0.5f, 0f), new Vector2(200f, 34f), new Vector2(-120f, y + 22f), "0", 28f, colour: Accent);
        var score = Label("TotalScore", card, new Vector2(0.5f, 0f), new Vector2(200f, 34f), new Vector2(120f, y + 22f), "0", 28f);
        return (coins, score);
    }
}
