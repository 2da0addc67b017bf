using HuntingStand.Engine.Timing;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Rewards;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The menu scene "MainMenu": the backdrop, the menu stack with its loading panel, and the panels (main menu,
/// settings, animal overview) with every button bound. The main menu is the bottom of the stack.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Real seconds of the loading panel on every panel move in the menus.</summary>
    public const float SwitchMenuDelay = 1f;

    /// <summary>
    /// Builds the level selection panel into the menu canvas, when the build has one; the animal overview's
    /// "Choose level" moves on to it. Without it, "Choose level" starts the highest unlocked level directly.
    /// </summary>
    public static Func<Transform, IMenuController>? LevelSelection { get; set; } = LevelSelectionPanel.Build;

    public static void Build(Scene scene)
    {
        var camera = MenuBackdrop.Build(scene);
        var manager = MenuStack();

        var canvas = Ui.Canvas("MenuCanvas", sortOrder: 0);
        var levels = LevelSelection?.Invoke(canvas.Transform);
        MainMenuController? menu = null;
        var settings = SettingsPanel.Build(canvas.Transform);
        BirdSelectionController? overview = null;
        overview = AnimalOverviewPanel.Build(canvas.Transform, () =>
        {
            if (levels is not null)
            {
                overview!.SwitchNextMenu(levels);
            }
            else
            {
                menu!.LoadLevel(HighestUnlockedLevel());
            }
        });
        WeaponSelectionController? shop = null;
        FreeCashScript? freeCash = null;
        shop = ShopPanel.Build(canvas.Transform, () =>
        {
            // Play from the shop goes on to the hunt: in the chosen environment, or the furthest one open.
            if (DataCentre.EnvID is < 1 or > 3)
            {
                ChooseFurthestEnvironment(menu!);
            }
            shop!.SwitchNextMenu(overview);
        }, () => shop!.SwitchNextMenu(freeCash!));
        var gift = DailyGiftPanel.Build(canvas.Transform);
        freeCash = FreeCashPanel.Build(canvas.Transform);
        shop.LegalMenus = [overview, freeCash];
        menu = MainMenuPanel.Build(canvas.Transform, new MainMenuPanel.Targets(settings, overview, shop, gift, freeCash));
        menu.LegalMenus = [settings, overview, shop, gift, freeCash];
        overview.LegalMenus = levels is null ? [] : [levels];
        canvas.AddComponent(new MyUICameraSettings { cam = camera, mainMenu = FirstPanel(manager, menu, overview, levels).GameObject });
        canvas.AddComponent<UiClickSound>();

        // Earned videos of the free-cash offers are granted here; a dispatcher kept from an earlier scene wins.
        new GameObject("RewardManager").AddComponent<RewardManager>();

        // The rating prompt lives beside the menus; a copy kept from an earlier visit wins over this one.
        new GameObject("Review").AddComponent<Review>();

        var music = new GameObject("MenuMusic");
        music.AddComponent(new AudioSource { Clip = SoundCatalogue.MenuMusic, Loop = true, PlayOnEnable = true });
        music.AddComponent<BGMUSICScript>();
    }

    /// <summary>The manager lives on its own root with its loading panel, so both stay when the menus load a hunting scene.</summary>
    private static MenuManager MenuStack()
    {
        var root = new GameObject("MenuManager");
        var loadingCanvas = Ui.Canvas("LoadingCanvas", sortOrder: 100, parent: root.Transform);
        var loading = LoadingPanel.Build(loadingCanvas.Transform);
        return root.AddComponent(new MenuManager { LoadingScreen = loading, SwitchMenuDelay = SwitchMenuDelay });
    }

    /// <summary>
    /// The main menu, or after "Next level" the level carousel of the chosen environment, reached as if through the
    /// animal overview so that its way back leads home.
    /// </summary>
    private static IMenuController FirstPanel(MenuManager manager, MainMenuController menu, BirdSelectionController overview, IMenuController? levels)
    {
        if (!MenuArrival.TakeLevel(out var level) || levels is not LevelSelectionController carousel || DataCentre.EnvID is < 1 or > 3)
        {
            manager.TopStack = menu;
            return menu;
        }
        overview.setPreviousMenu(menu);
        carousel.setPreviousMenu(overview);
        carousel.OpenOnLevel = level;
        manager.TopStack = carousel;
        Time.TimeScale = 1f; // the main menu, which sets it when shown, is skipped
        return carousel;
    }

    private static void ChooseFurthestEnvironment(MainMenuController menu)
    {
        var open = DataCentre.UnlockEnvironment;
        if (open.Length > 2 && open[2])
        {
            menu.Environment03();
        }
        else if (open.Length > 1 && open[1])
        {
            menu.Environment02();
        }
        else
        {
            menu.Environment01();
        }
    }

    // Level numbers count from 1; the levels of an environment open one after another.
    private static int HighestUnlockedLevel()
    {
        var unlocks = DataCentre.EnvID switch
        {
            2 => DataCentre.UnlockCrowBird_Environment02,
            3 => DataCentre.UnlockCrowBird_Environment03,
            _ => DataCentre.UnlockCrowBird_Environment01,
        };
        var highest = 1;
        for (var i = 0; i < unlocks.Length; i++)
        {
            if (unlocks[i])
            {
                highest = i + 1;
            }
        }
        return highest;
    }
}
