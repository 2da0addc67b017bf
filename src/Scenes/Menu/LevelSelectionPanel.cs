/*
 * Builds the hidden level selection: one carousel of level cards per environment, wired to a
 * LevelSelectionController. A level starts by either of two paths, a click on a card or the Hunt
 * button, and both end in LoadLevel with the zero-based level index after checking that the card
 * is unlocked. The lock state and the index sit on each card's LockableCarouselItem.
 * DataCentre.EnvID, counted from 1, decides which carousel the Hunt button reads. Environments are
 * numbered from 1 and levels from 0 throughout, so mind the offsets when indexing.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The level selection of the chosen environment: a carousel of its ten levels, opened on the highest unlocked
/// one. Each card shows the level's animals, time and pay; clicking the centre card (or "Hunt") plays it.
/// </summary>
public static class LevelSelectionPanel
{
    /// <summary>
    /// The info box, its labels and the lock's reason take their widths from this. The carousel
    /// spacing of 270 is set separately and leaves 20 between cards at full size, so a wider card
    /// needs a wider spacing.
    /// </summary>
    private static readonly Vector2 CardSize = new(250f, 300f);

    /// <summary>
    /// The scene's FirstPanel tests the result for LevelSelectionController before opening a level
    /// on it; with another type behind the interface it would fall back to the main menu.
    /// </summary>
    public static IMenuController Build(Transform canvas)
    {
        var panel = Ui.Fill("LevelSelection", canvas);
        var controller = new LevelSelectionController();
        var badges = CashAndScore.Make(panel.Transform);
        controller.TotalCoinsText = badges.Cash;
        controller.TotalScoreText = badges.Score;
        // The controller has fields for exactly three environments, filled from slots 0 to 2
        // below. With fewer entries in Environments.All that would throw; a fourth would be built
        // but reach no field.
        var contents = new GameObject[Environments.All.Length];
        var carousels = new HorizontalCarousel[Environments.All.Length];
        for (var e = 0; e < contents.Length; e++)
        {
            (contents[e], carousels[e]) = Content(panel.Transform, e + 1, controller);
        }
        (controller.Levels01, controller.Levels02, controller.Levels03) = (contents[0], contents[1], contents[2]);
        (controller.levelEnv01, controller.levelEnv02, controller.levelEnv03) = (carousels[0], carousels[1], carousels[2]);

        (controller.backButtonEnabled, controller.backButtonDisbaled) = BackButtons.Make("LevelsBackButton", panel.Transform, controller.SwitchPreviousMenu);
        var hunt = Buttons.Make("HuntLevelButton", panel.Transform, "Hunt", Ui.Bottom, new Vector2(300f, 60f), new Vector2(0f, -28f),
            () => PlayCentre(controller), ButtonStyle.Primary, IconNames.Play);
        // The gate gets a function, not a carousel, because the environment may be chosen after
        // this panel is built; each call reads EnvID afresh.
        panel.AddComponent(new PlayButtonGate { button = hunt, carousel = () => Shown(controller) });

        panel.AddComponent(controller);
        panel.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Takes the environment number from 1, so environment 2 reads Environments.All[1] and is named
    /// "Levels02".
    /// </summary>
    private static (GameObject Content, HorizontalCarousel Carousel) Content(Transform panel, int environment, LevelSelectionController controller)
    {
        var info = Environments.All[environment - 1];
        var content = Ui.Fill("Levels0" + environment, panel);
        Ui.Label("Title", content.Transform, info.Name, TextSize.Title, Ui.TopLeft, new Vector2(600f, 56f), new Vector2(36f, 22f));
        Ui.Label("Subtitle", content.Transform, "Choose your stand", TextSize.Body, Ui.TopLeft, new Vector2(600f, 28f), new Vector2(38f, 76f),
            TextAlign.Left, Palette.TextMuted);
        var carousel = CarouselCards.Carousel("Levels", content.Transform, new Vector2(1180f, 360f), new Vector2(0f, 10f), spacing: 270f);
        // The length of LevelTuning.Animals sets the number of cards. The seconds, cash and bonus
        // tables are read with the same index, so each needs at least that many entries.
        for (var level = 0; level < LevelTuning.Animals.Length; level++)
        {
            LevelCard(carousel, environment, level, info, controller);
        }
        // Hidden on its own as well as through the panel, so showing the panel is not enough: the
        // content of the chosen environment has to be activated too.
        content.SetActive(false);
        return (content, carousel);
    }

    private static void LevelCard(HorizontalCarousel carousel, int environment, int level, Environments.Environment looks, LevelSelectionController controller)
    {
        // The picture itself is the card: the carousel greys it away from the centre and while locked.
        var card = Ui.Box("Level" + (level + 1), carousel.Transform, Ui.Centre, CardSize);
        card.AddComponent(new UiRawImage { Texture = looks.Picture });
        // A clear face: the button must not paint over its picture.
        card.AddComponent(new UiImage { Color = Color.Clear, CornerRadius = Ui.CardRadius });
        var button = card.AddComponent(new UiButton());
        var info = Ui.Box("Info", card.Transform, Ui.Bottom, new Vector2(CardSize.X - 16f, 166f), new Vector2(0f, -8f));
        // Lets the pointer through, so that a click on the text still reaches the card's button.
        // The shade and the reason box below do the same.
        info.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.6f), CornerRadius = 10f, BlocksPointer = false });
        Ui.Label("Title", info.Transform, "Level " + (level + 1), TextSize.Button, Ui.Top, new Vector2(CardSize.X - 16f, 34f), new Vector2(0f, 6f),
            TextAlign.Center);
        // What the level holds: how many to hunt and in what time, what else is out there, and who to spare.
        var cast = LevelCasts.For(environment, level);
        var seconds = LevelCasts.Seconds(environment)[level];
        // The level's own animals plus the targets its cast adds, so the goal counts both.
        var targets = LevelTuning.Animals[level] + cast.Targets;
        // With whole seconds, 125 shows as 2:05: the division gives the minutes, the remainder the
        // seconds, and the format pads them to two digits.
        Ui.Label("Goal", info.Transform, $"{targets} targets in {seconds / 60}:{seconds % 60:00}", TextSize.Body, Ui.Top,
            new Vector2(CardSize.X - 16f, 26f), new Vector2(0f, 38f), TextAlign.Center, Palette.TextMuted);
        var also = cast.TargetsText(EnvironmentStyles.For(environment).Bird);
        Ui.Label("Holds", info.Transform, also.Length > 0 ? "Animals, " + also : "Animals only", TextSize.Small, Ui.Top,
            new Vector2(CardSize.X - 16f, 20f), new Vector2(0f, 64f), TextAlign.Center);
        Ui.Label("Spare", info.Transform, cast.SpareText(), TextSize.Small, Ui.Top, new Vector2(CardSize.X - 16f, 20f), new Vector2(0f, 84f),
            TextAlign.Center, Color.FromHex("#FF8A7A"));
        Ui.Icon("Coin", info.Transform, IconNames.Coin, Ui.Top, 22f, new Vector2(-34f, 110f));
        // Both amounts are looked up by level alone, so the same level shows the same pay in each
        // environment.
        Ui.Label("Pay", info.Transform, (DataCentre.LevelCompleteCash[level] + DataCentre.LevelCompleteBonus[level]).ToString(), TextSize.Body, Ui.Top,
            new Vector2(80f, 26f), new Vector2(16f, 108f), TextAlign.Left, Palette.Gold);
        // Starts empty; the TaptoPlayORLocked added to this label further down is given the card's
        // item to go by.
        var caption = Ui.Label("Caption", info.Transform, "", TextSize.Small, Ui.Bottom, new Vector2(CardSize.X - 16f, 20f), new Vector2(0f, -4f),
            TextAlign.Center, Palette.Accent);

        // Made after the info box and before the quarry icons and the lock, since later siblings
        // lie on top: it covers the text but not the padlock.
        var shade = Ui.Fill("Shade", card.Transform).AddComponent(new UiImage { Color = Color.Clear, CornerRadius = Ui.CardRadius, BlocksPointer = false });
        Quarry(card.Transform, looks);
        // Above the info box: the padlock and what opens the level.
        var lockMark = Ui.Fill("Lock", card.Transform);
        Ui.Icon("Padlock", lockMark.Transform, IconNames.Padlock, Ui.Centre, 44f, new Vector2(0f, -86f));
        var reason = Ui.Box("Reason", lockMark.Transform, Ui.Centre, new Vector2(CardSize.X - 28f, 28f), new Vector2(0f, -46f));
        reason.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.72f), CornerRadius = 14f, BlocksPointer = false });
        // The zero-based index is also the number of the level before: the card titled "Level 5"
        // has index 4 and reads "Finish level 4 to open".
        Ui.Label("Condition", reason.Transform, $"Finish level {level} to open", TextSize.Small + 1f, Ui.Centre, new Vector2(CardSize.X - 28f, 28f), default,
            TextAlign.Center);
        var item = card.AddComponent(new LockableCarouselItem { buttonId = level, lockMark = lockMark, shade = shade });
        caption.GameObject.AddComponent(new TaptoPlayORLocked { _mybutton = item });
        var index = level;
        // The state is read at the click, so a level unlocked after the build works without
        // rebinding. A click on a card away from the centre loads nothing here.
        button.Clicked += () =>
        {
            if (item.IsCentre && item.Unlocked)
            {
                controller.LoadLevel(index);
            }
        };
    }

    /// <summary>The animals the environment's levels send out, in a row along the top of the card.</summary>
    private static void Quarry(Transform card, Environments.Environment looks)
    {
        const float size = 34f;
        var hunted = looks.Hunted;
        for (var i = 0; i < hunted.Length; i++)
        {
            // Centres the row for any count: three icons land at -44, 0 and 44, two at -22 and 22.
            // An empty list draws nothing.
            var x = (i - (hunted.Length - 1) / 2f) * (size + 10f);
            Ui.Icon("Quarry" + i, card, hunted[i].Icon, Ui.Top, size, new Vector2(x, 8f));
        }
    }

    /// <summary>
    /// Null while no environment from 1 to 3 is chosen; callers must allow for that.
    /// </summary>
    private static HorizontalCarousel? Shown(LevelSelectionController controller) => DataCentre.EnvID switch
    {
        1 => controller.levelEnv01,
        2 => controller.levelEnv02,
        3 => controller.levelEnv03,
        _ => null,
    };

    /// <summary>
    /// Gives the Hunt button the same result as clicking the centre card, with the same unlock
    /// check.
    /// </summary>
    private static void PlayCentre(LevelSelectionController controller)
    {
        var carousel = Shown(controller);
        // The null checks chain: without a carousel, a centre item or its lock component, centre
        // is null and the button does nothing.
        var centre = carousel?.Item(carousel.CentreIndex)?.GetComponent<LockableCarouselItem>();
        if (centre is not null && centre.Unlocked)
        {
            controller.LoadLevel(centre.buttonId);
        }
    }
}
