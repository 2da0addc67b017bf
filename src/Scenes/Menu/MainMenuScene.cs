using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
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
        menu = MainMenuPanel.Build(canvas.Transform, new MainMenuPanel.Targets(settings, overview));
        menu.LegalMenus = [settings, overview];
        overview.LegalMenus = levels is null ? [] : [levels];
        manager.TopStack = menu;
        canvas.AddComponent(new MyUICameraSettings { cam = camera, mainMenu = menu.GameObject });
        canvas.AddComponent<UiClickSound>();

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
