/*
 * Builds the screen on which the player pages through the classic animals and picks one to hunt.
 * Build takes the camera and one view per animal from AnimalStage, lays the shared classic panel
 * over that camera, then adds a SelectAnimal component that receives the views and cards and
 * answers the buttons. Card makes one animal's card, and Progress supplies its tally from the wins
 * kept by ClassicKeys.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>"AnimalSelection": the first classic screen: the four animals in 3D, paged with the arrows, a card under each.</summary>
public static class AnimalSelectionScene
{
    /// <summary>
    /// Indexed by animal number: 2 is the bear here, in the lines below, in AnimalStage.Kinds and
    /// in ForestScene. Reordering one list alone would pair an animal with another's icon, text or
    /// hunt.
    /// </summary>
    private static readonly Icon[] icons = [IconNames.Deer, IconNames.Fox, IconNames.Bear, IconNames.Wolf];

    private static readonly string[] lines =
    [
        "A red stag of the forest edge. Two good hits bring him down.",
        "Quick and small: a fox slips through the grass in one shot's time.",
        "A heavy brown bear. Keep your distance and aim for the chest.",
        "Wolves run the valley floor in packs. They move fast; lead your shot.",
    ];

    public static void Build(Scene scene)
    {
        var (camera, views) = AnimalStage.Build(scene);
        // Passing the stage's camera stops ClassicScreen from building the menu meadow, and puts
        // the menu music on this camera.
        var panel = ClassicScreen.Build(scene, "AnimalSelection", "Classic hunts", "Pick your quarry, then day or night and one of 24 levels.", camera);
        var select = camera.GameObject.AddComponent(new SelectAnimal { stag = views[0], fox = views[1], bear = views[2], wolf = views[3] });
        var cards = new GameObject[ClassicKeys.Animals];
        // The icons and lines hold four entries each, so a larger animal count would run past
        // their ends.
        for (var a = 0; a < cards.Length; a++)
        {
            cards[a] = Card(panel, a);
        }
        select.animals = cards;
        Buttons.Round("LeftButton", panel, IconNames.ArrowLeft, Ui.Left, new Vector2(40f, -20f), select.Left, 72f);
        Buttons.Round("RightButton", panel, IconNames.ArrowRight, Ui.Right, new Vector2(-40f, -20f), select.Right, 72f);
        Buttons.Make("HuntButton", panel, "Hunt this animal", Ui.Bottom, new Vector2(340f, 64f), new Vector2(0f, -28f), select.next, ButtonStyle.Primary,
            IconNames.Play);
        BackButtons.Make("BackButton", panel, select.Back).Disabled.SetActive(false);
    }

    // A card under the animal: its name and icon, a line about it and the levels won.
    private static GameObject Card(Transform panel, int animal)
    {
        // The icon ends at 24 + 72 = 96; text starts at 118 or 120 and stops by 760, inside the
        // card's 780.
        var card = Ui.Card(ClassicKeys.AnimalName(animal) + "Card", panel, Ui.Bottom, new Vector2(780f, 150f), new Vector2(0f, -112f), Palette.Card);
        Ui.Icon("Icon", card.Transform, icons[animal], Ui.Left, 72f, new Vector2(24f, 0f));
        Ui.Label("Name", card.Transform, ClassicKeys.AnimalName(animal), TextSize.Title, Ui.TopLeft, new Vector2(640f, 52f), new Vector2(118f, 12f));
        Ui.Label("About", card.Transform, lines[animal], TextSize.Body, Ui.TopLeft, new Vector2(640f, 52f), new Vector2(120f, 66f), TextAlign.Left,
            Palette.TextMuted);
        Ui.Label("Progress", card.Transform, Progress(animal), TextSize.Body, Ui.TopLeft, new Vector2(640f, 28f), new Vector2(120f, 112f), TextAlign.Left,
            Palette.Gold);
        return card;
    }

    /// <summary>
    /// Asks for each level's day and night result in turn, counting from 1. Three day wins and no
    /// night win out of 24 give "Day 3/24   Night 0/24". The text is made once, with the card.
    /// </summary>
    private static string Progress(int animal)
    {
        var day = 0;
        var night = 0;
        for (var n = 1; n <= ClassicKeys.Levels; n++)
        {
            day += ClassicKeys.Completed(animal, true, n) ? 1 : 0;
            night += ClassicKeys.Completed(animal, false, n) ? 1 : 0;
        }
        return $"Day {day}/{ClassicKeys.Levels}   Night {night}/{ClassicKeys.Levels}";
    }
}
