/*
 * Builds the animal overview as a hidden panel and returns the controller that drives it. Build
 * makes one full-size content with its own carousel for each environment, then hands the contents
 * to the controller and the carousels to a second component on the same panel. Content fills a
 * carousel from the environment table, and each card asks Unlocks for its state when it needs it.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The animal overview of the chosen environment: one carousel of its seven animals per environment, back and play.</summary>
public static class AnimalOverviewPanel
{
    public static BirdSelectionController Build(Transform canvas, Action play)
    {
        var panel = Ui.Fill("AnimalOverview", canvas);
        var overview = new BirdSelectionController();
        var badges = CashAndScore.Make(panel.Transform);
        overview.TotalCoinsText = badges.Cash;
        overview.TotalScoreText = badges.Score;

        var carousels = new HorizontalCarousel[Environments.All.Length];
        var contents = new GameObject[Environments.All.Length];
        // Content counts environments from 1 while the arrays count from 0: e = 0 builds
        // "AllBirdsEnv01" from the table's first entry and stores it in slot 0.
        for (var e = 0; e < Environments.All.Length; e++)
        {
            (contents[e], carousels[e]) = Content(panel.Transform, e + 1);
        }
        // Contents and carousels are handed over by fixed position, so the table must hold at
        // least three environments; a fourth would be built but reach neither component.
        overview.AllBirdsEnv01 = contents[0];
        overview.AllBirdsEnv02 = contents[1];
        overview.AllBirdsEnv03 = contents[2];

        (overview.backButtonEnabled, overview.backButtonDisbaled) = BackButtons.Make("AnimalsBackButton", panel.Transform, overview.SwitchPreviousMenu);
        Buttons.Make("ChooseLevelButton", panel.Transform, "Choose level", Ui.Bottom, new Vector2(300f, 60f), new Vector2(0f, -28f), play,
            ButtonStyle.Primary, IconNames.Play);

        panel.AddComponent(new SettingCurrentBird { BirdsEnv01 = carousels[0], BirdsEnv02 = carousels[1], BirdsEnv03 = carousels[2] });
        panel.AddComponent(overview);
        panel.SetActive(false);
        return overview;
    }

    private static (GameObject Content, HorizontalCarousel Carousel) Content(Transform panel, int environment)
    {
        var info = Environments.All[environment - 1];
        var content = Ui.Fill("AllBirdsEnv0" + environment, panel);
        Ui.Label("Title", content.Transform, info.Name, TextSize.Title, Ui.TopLeft, new Vector2(600f, 56f), new Vector2(36f, 22f));
        Ui.Label("Subtitle", content.Transform, "The game you may meet here", TextSize.Body, Ui.TopLeft, new Vector2(600f, 28f), new Vector2(38f, 76f),
            TextAlign.Left, Palette.TextMuted);
        var carousel = CarouselCards.Carousel("Animals", content.Transform, new Vector2(1180f, 340f), new Vector2(0f, 10f), spacing: 250f);
        for (var i = 0; i < info.Animals.Length; i++)
        {
            // A copy for the lambda below, which runs later: capturing i itself would leave all
            // seven cards reading index 7, past the last animal.
            var index = i;
            var animal = info.Animals[i];
            // The unlock array needs an entry for each animal, in table order. With null as the
            // last argument the card gets no click action of its own.
            CarouselCards.Card(carousel, "Animal" + i, new Vector2(230f, 290f), animal.Name, null, animal.Icon, "Hunt on to meet it",
                () => Unlocks(environment)[index], null);
        }
        // Each content starts hidden, since all of them fill the same panel and would overlap.
        content.SetActive(false);
        return (content, carousel);
    }

    // Looked up on every read, as a fresh start of the game state makes new arrays.
    private static bool[] Unlocks(int environment) => environment switch
    {
        1 => DataCentre.UnlockBirdEnvironment1,
        2 => DataCentre.UnlockBirdEnvironment2,
        _ => DataCentre.UnlockBirdEnvironment3,
    };
}
