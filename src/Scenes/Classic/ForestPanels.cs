/*
 * Lays the classic hunt's pause, time-out, game-over and level-complete panels on the canvas that
 * already holds the shared HUD. Build makes the four, clears the HUD's references to its own end
 * panels, and gives the HUD, the game master and the three new end panels to a ClassicOutcome
 * component. Each builder follows one path: make a sheet, attach or create the component that runs
 * it, wire the buttons to that component's methods, and switch the sheet off. The order in Build
 * matters, since the time-out panel needs the game-over panel to exist.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>The classic hunt's own panels over the shared HUD: pause, time-out, game over and level complete.</summary>
internal static class ForestPanels
{
    private static readonly Vector2 WideButton = new(320f, 60f);

    /// <summary>
    /// The hunt text is shown as it comes on the pause, game-over and complete cards; ForestScene
    /// composes it from the animal's name, the time of day and the level.
    /// </summary>
    public static void Build(LevelInterfaceObjects ui, GameMaster master, string hunt)
    {
        // The shared complete panel is used only to find its canvas, so it must already have a
        // parent when this runs.
        var canvas = ui.Complete.Transform.Parent!;
        var gameOver = GameOver(canvas, hunt);
        // Game over is handed in because the time-out panel keeps a reference to it.
        var timeOut = TimeOut(canvas, gameOver);
        var complete = Complete(canvas, hunt);
        Pause(ui, canvas, hunt);
        // The end panels are the hunt's own: they come up at once, not through the menu stack, and the HUD
        // switches to none of the main game's.
        (ui.Hud.LevelComplete, ui.Hud.LevelFailed, ui.Hud.FreeTimeWatchAd) = (null, null, null);
        // The component has an object of its own, which stays active while the three panels it
        // holds are switched off.
        new GameObject("ClassicOutcome").AddComponent(new ClassicOutcome
        {
            master = master, hud = ui.Hud, completePanel = complete, gameOverPanel = gameOver, timeOutPanel = timeOut,
        });
    }

    private static void Pause(LevelInterfaceObjects ui, Transform canvas, string hunt)
    {
        // The buttons step down by 76: 60 of height and a gap of 16. The last ends at 438, which
        // leaves the music row from 468 to 524 inside the card's 560.
        var (obj, card) = LevelPanelsBuilder.Sheet("ClassicPausePanel", canvas, "Paused", new Vector2(520f, 560f), Palette.Accent);
        // PauseResume sits on a separate object rather than on the sheet, unlike the end panels'
        // components, so switching the sheet off leaves its object active to take the pause click.
        var pause = new GameObject("ClassicPause").AddComponent(new PauseResume { mainPanel = ui.Hud, pausePanel = obj });
        Caption(card, hunt, 88f);
        var resume = Buttons.Make("ResumeButton", card, "Resume", Ui.Top, WideButton, new Vector2(0f, 150f), pause.resume, ButtonStyle.Primary, IconNames.Play);
        Buttons.Make("RestartButton", card, "Restart", Ui.Top, WideButton, new Vector2(0f, 226f), pause.restart, icon: IconNames.Reload);
        Buttons.Make("LevelsButton", card, "Level list", Ui.Top, WideButton, new Vector2(0f, 302f), pause.levels, icon: IconNames.Star);
        Buttons.Make("HomeButton", card, "Main menu", Ui.Top, WideButton, new Vector2(0f, 378f), pause.mainMenu, icon: IconNames.ArrowLeft);
        // Offsets are measured to the middle of the box, so this one spans -92 to 8 and its
        // right-aligned text ends just short of the music button centred at 50.
        Ui.Label("MusicCaption", card, "Music", TextSize.Button, Ui.Top, new Vector2(100f, 56f), new Vector2(-42f, 468f), TextAlign.Right, Palette.TextMuted);
        // The forest's sound bed is the classic hunt's music.
        MusicButtons.Make(new GameObject("Music"), SoundCatalogue.AmbientForest, card, Ui.Top, new Vector2(50f, 468f));
        // This adds a handler and keeps those the button already has. The HUD's pause button must
        // be set by now, or the line fails on null.
        ui.Keyboard.pauseButton!.Clicked += pause.pause;
        // Escape on the pause panel resumes, as the resume button does.
        ui.Keyboard.resumeButton = resume;
        obj.SetActive(false);
    }

    private static ClassicTimeOutPanel TimeOut(Transform canvas, ClassicGameOverPanel gameOver)
    {
        var (obj, card) = LevelPanelsBuilder.Sheet("ClassicTimeOutPanel", canvas, "Time's up!", new Vector2(560f, 400f), Palette.Accent);
        Ui.Icon("ClockIcon", card, IconNames.Clock, Ui.Top, 56f, new Vector2(0f, 90f));
        // Left empty here; the panel's component gets the label and the two totals to fill in when
        // the hunt's figures are known.
        var left = Ui.Label("AnimalsLeft", card, "", TextSize.Button, Ui.Top, new Vector2(520f, 36f), new Vector2(0f, 160f), TextAlign.Center);
        var (coins, score) = LevelPanelsBuilder.Totals(card, 214f);
        var panel = obj.AddComponent(new ClassicTimeOutPanel { AnimalsLeftText = left, TotalCoinsText = coins, TotalScoreText = score, gameOverPanel = gameOver });
        // Cancel lets Escape press this button as well, so the key moves on from the time-out just
        // as a click does.
        Buttons.Make("SkipButton", card, "Continue", Ui.Top, WideButton, new Vector2(0f, 300f), panel.Skip, ButtonStyle.Primary, IconNames.ArrowRight)
            .Cancel = true;
        obj.SetActive(false);
        return panel;
    }

    private static ClassicGameOverPanel GameOver(Transform canvas, string hunt)
    {
        var (obj, card) = LevelPanelsBuilder.Sheet("ClassicGameOverPanel", canvas, "Game over", new Vector2(560f, 520f), LevelPanelsBuilder.Bad);
        Caption(card, hunt, 88f);
        // The reason is blank until the component sets it, because one panel serves each way of
        // losing.
        var reason = Ui.Label("Reason", card, "", TextSize.Body, Ui.Top, new Vector2(520f, 32f), new Vector2(0f, 128f), TextAlign.Center, Palette.TextMuted);
        var (coins, score) = LevelPanelsBuilder.Totals(card, 178f);
        var panel = obj.AddComponent(new ClassicGameOverPanel { ReasonText = reason, TotalCoinsText = coins, TotalScoreText = score });
        Buttons.Make("RestartButton", card, "Try again", Ui.Top, WideButton, new Vector2(0f, 270f), panel.Restart, ButtonStyle.Primary, IconNames.Reload);
        // Escape here goes back to the list the hunt was chosen from.
        Buttons.Make("LevelsButton", card, "Level list", Ui.Top, WideButton, new Vector2(0f, 346f), panel.Levels, icon: IconNames.Star).Cancel = true;
        Buttons.Make("HomeButton", card, "Main menu", Ui.Top, WideButton, new Vector2(0f, 422f), panel.Menu, icon: IconNames.ArrowLeft);
        obj.SetActive(false);
        return panel;
    }

    private static ClassicCompletePanel Complete(Transform canvas, string hunt)
    {
        // Wider than the other sheets, to take the row of three small buttons at its foot.
        var (obj, card) = LevelPanelsBuilder.Sheet("ClassicCompletePanel", canvas, "Level complete", new Vector2(600f, 500f), LevelPanelsBuilder.Good);
        Caption(card, hunt, 92f);
        var reward = Ui.Label("LevelCompleteCoinsLabel", card, "", TextSize.Button, Ui.Top, new Vector2(560f, 40f), new Vector2(0f, 140f), TextAlign.Center,
            Palette.Gold);
        var (coins, score) = LevelPanelsBuilder.Totals(card, 206f);
        var panel = obj.AddComponent(new ClassicCompletePanel { LevelCompleteCoinsLabel = reward, TotalCoinsText = coins, TotalScoreText = score });
        // Set in a second step because each needs the other: the button's click calls the panel's
        // Next, and the panel holds the button's object, so it can be shown or hidden apart from
        // the rest.
        panel.next = Buttons.Make("NextButton", card, "Next level", Ui.Top, new Vector2(360f, 60f), new Vector2(0f, 300f), panel.Next, ButtonStyle.Primary,
            IconNames.ArrowRight).GameObject;
        // Centres 184 apart with a width of 172 leave gaps of 12; the row is 540 wide, inside the
        // card's 600.
        var small = new Vector2(172f, 56f);
        Buttons.Make("RestartButton", card, "Replay", Ui.Top, small, new Vector2(-184f, 386f), panel.Restart, icon: IconNames.Reload);
        // Escape here goes back to the list the hunt was chosen from, as on game over.
        Buttons.Make("LevelsButton", card, "Levels", Ui.Top, small, new Vector2(0f, 386f), panel.Levels, icon: IconNames.Star).Cancel = true;
        Buttons.Make("HomeButton", card, "Menu", Ui.Top, small, new Vector2(184f, 386f), panel.Menu, icon: IconNames.ArrowLeft);
        obj.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The caller gives the height, as the cards differ. The 480 width fits the narrowest card
    /// using it, the pause card at 520.
    /// </summary>
    private static void Caption(Transform card, string hunt, float y) =>
        Ui.Label("Hunt", card, hunt, TextSize.Button, Ui.Top, new Vector2(480f, 36f), new Vector2(0f, y), TextAlign.Center, Palette.TextMuted);
}
