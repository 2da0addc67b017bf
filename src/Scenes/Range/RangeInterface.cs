using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Game.UI.Range;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Range;

/// <summary>
/// The range's screen: the robots-down count and the time at the top, the crosshair, the ammunition and a hint
/// strip saying what to do, the pause card and the "range cleared" card; and a menu stack with its loading panel for
/// a range started on its own.
/// </summary>
internal static class RangeInterface
{
    private static readonly Vector2 WideButton = new(320f, 60f);

    public static RangeHud Build(GameMaster1 master, PlayerRig.Objects rig)
    {
        var canvas = Ui.Canvas("RangeCanvas", sortOrder: 10).Transform;
        var screen = Ui.Fill("RangeHud", canvas).Transform;
        var flash = HudMarks.Flash(screen);

        // Under the top banner's slot (50 high), where the hunt keeps its timer, so the ad never covers the count.
        var countCard = Ui.Card("RobotsCard", screen, Ui.Top, new Vector2(260f, 92f), new Vector2(0f, 64f), HudCards.Shade);
        Ui.Icon("RobotsIcon", countCard.Transform, IconNames.Crosshair, Ui.TopLeft, 28f, new Vector2(16f, 14f));
        var count = Ui.Label("RobotsDownLabel", countCard.Transform, "0 / 0", TextSize.Title, Ui.Top, new Vector2(200f, 52f), new Vector2(14f, 4f),
            TextAlign.Center);
        Ui.Label("RobotsCaption", countCard.Transform, "ROBOTS DOWN", TextSize.Small, Ui.Bottom, new Vector2(240f, 22f), new Vector2(0f, -8f),
            TextAlign.Center, Palette.Accent);
        var clockCard = Ui.Card("ClockCard", screen, Ui.TopLeft, new Vector2(170f, 56f), new Vector2(20f, 18f), HudCards.Shade);
        Ui.Icon("ClockIcon", clockCard.Transform, IconNames.Clock, Ui.Left, 28f, new Vector2(14f, 0f));
        var clock = Ui.Label("ClockLabel", clockCard.Transform, "00:00", TextSize.Button, Ui.Right, new Vector2(110f, 56f), new Vector2(-14f, 0f),
            TextAlign.Right);

        var view = Ui.Fill("ShootingView", screen).Transform;
        var crosshair = HudCards.Crosshair(view);
        var ammo = HudCards.Ammo(view);
        var hints = HintStrip(view);
        HudMarks.Marks(view, flash);

        var hud = screen.GameObject.AddComponent(new RangeHud
        {
            master = master,
            downLabel = count,
            clockLabel = clock,
            shootingView = view.GameObject,
            hints = hints,
        });
        HudCards.Pause(screen, hud.Pause);
        hud.pausePanel = PausePanel(canvas, hud);
        ClearedPanel(canvas, hud);

        // The player's inventory writes its ammunition and hides the crosshair behind the scope here, as on the HUD.
        var inventory = rig.Root.GetComponent<weaponselector>()!;
        inventory.ammotext = ammo;
        inventory.AIM = crosshair;
        hud.inventory = inventory;
        new GameObject("RangeControls").AddComponent(new RangeControls
        {
            hud = hud,
            bodyLook = rig.Root.GetComponent<playerrotate>(),
            viewLook = rig.View,
            thrower = rig.Root.GetComponent<GrenadeThrower>(),
        });
        MenuStack(hud);
        return hud;
    }

    /// <summary>What to do, in the player's own keys, until the first robot is down.</summary>
    private static GameObject HintStrip(Transform view)
    {
        var strip = Ui.Card("RangeHints", view, Ui.Bottom, new Vector2(680f, 62f), new Vector2(0f, -30f), HudCards.Shade);
        Ui.Label("RangeGoal", strip.Transform, "Shoot the orange target robots as they roll past", TextSize.Body, Ui.Top, new Vector2(660f, 26f),
            new Vector2(0f, 6f), TextAlign.Center);
        Ui.Label("RangeKeys", strip.Transform, HuntHints.Describe(TouchControls.Settings.Bindings).First, TextSize.Small, Ui.Bottom,
            new Vector2(660f, 24f), new Vector2(0f, -6f), TextAlign.Center, Palette.TextMuted);
        return strip;
    }

    private static GameObject PausePanel(Transform canvas, RangeHud hud)
    {
        var (panel, card) = LevelPanelsBuilder.Sheet("RangePausePanel", canvas, "Paused", new Vector2(520f, 350f), Palette.Accent);
        Buttons.Make("ResumeButton", card, "Resume", Ui.Top, WideButton, new Vector2(0f, 104f), hud.Resume, ButtonStyle.Primary, IconNames.Play).Cancel = true;
        Buttons.Make("RestartButton", card, "Start again", Ui.Top, WideButton, new Vector2(0f, 180f), hud.Again, icon: IconNames.Reload);
        Buttons.Make("HomeButton", card, "Main menu", Ui.Top, WideButton, new Vector2(0f, 256f), hud.Menu, icon: IconNames.ArrowLeft);
        panel.SetActive(false);
        return panel;
    }

    private static void ClearedPanel(Transform canvas, RangeHud hud)
    {
        var (panel, card) = LevelPanelsBuilder.Sheet("RangeClearedPanel", canvas, "Range cleared!", new Vector2(600f, 380f), LevelPanelsBuilder.Good);
        Ui.Icon("ClearedIcon", card, IconNames.Check, Ui.Top, 48f, new Vector2(0f, 88f));
        hud.clearedDetail = Ui.Label("ClearedDetail", card, "", TextSize.Button, Ui.Top, new Vector2(560f, 36f), new Vector2(0f, 148f), TextAlign.Center);
        hud.nextButton = Buttons.Make("NextRangeButton", card, "Next range", Ui.Top, WideButton, new Vector2(0f, 206f), hud.NextRange, ButtonStyle.Primary,
            IconNames.ArrowRight).GameObject;
        Buttons.Make("AgainButton", card, "Shoot again", Ui.Top, new Vector2(220f, 56f), new Vector2(-120f, 290f), hud.Again, icon: IconNames.Reload);
        Buttons.Make("RangeHomeButton", card, "Main menu", Ui.Top, new Vector2(220f, 56f), new Vector2(120f, 290f), hud.Menu, icon: IconNames.ArrowLeft)
            .Cancel = true;
        panel.SetActive(false);
        hud.clearedPanel = panel;
    }

    /// <summary>
    /// The range's own menu stack and loading panel. One kept from the menus takes over (this copy goes); started on
    /// its own, the range needs one for its way home.
    /// </summary>
    private static void MenuStack(RangeHud hud)
    {
        var stack = new GameObject("MenuManager");
        var loadingCanvas = Ui.Canvas("LoadingCanvas", sortOrder: 100, parent: stack.Transform);
        stack.AddComponent(new MenuManager { LoadingScreen = LoadingPanel.Build(loadingCanvas.Transform), TopStack = hud, SwitchMenuDelay = 1f });
    }
}
