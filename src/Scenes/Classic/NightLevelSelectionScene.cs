/*
 * Lays out the night trail as a grid of tiles, three to a row, wired to one NightLevelSelection
 * component. Build puts up the panel and applies the night look, then adds the component, because
 * the tile and back buttons call its methods. The loop then fills the component's arrays of
 * buttons, locks and won marks.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>"NightLevelSelection": the six-level night trail of the chosen animal, one large tile a night.</summary>
public static class NightLevelSelectionScene
{
    private static readonly Vector2 Tile = new(220f, 150f);

    public static void Build(Scene scene)
    {
        var animal = ClassicKeys.AnimalName(ClassicKeys.ChosenAnimal);
        var panel = ClassicScreen.Build(scene, "NightLevelSelection", animal.Length > 0 ? animal + " night trail" : "Night trail",
            "Six moonlit hunts. Each one won opens the next, here and on the night list.");
        // The meadow by moonlight, as the hunts of this list look.
        if (GameObject.Find("Sun")?.GetComponent<Light>() is { } sun)
        {
            // Sky and fog are changed here along with the light, so without a lit "Sun" object the
            // scene keeps its earlier look entirely.
            NightLook.Apply(scene, sun);
        }
        var screen = panel.GameObject.AddComponent(new NightLevelSelection());
        screen.nightButtons = new UiButton[NightTrail.Levels];
        // One shorter than the buttons because the first night has no lock: Uppers[0] belongs to
        // night 2.
        screen.Uppers = new GameObject[NightTrail.Levels - 1];
        screen.wonMarks = new GameObject[NightTrail.Levels];
        const float gap = 24f;
        var width = 3 * Tile.X + 2 * gap;
        for (var i = 0; i < NightTrail.Levels; i++)
        {
            // A fresh local per pass, so each button's lambda keeps its own night; capturing i
            // would give them all its final value.
            var night = i + 1;
            // For i = 4, column 1 and row 1 give x = -354 + 110 + 244 = 0 and y = 170 + 174 = 344.
            var offset = new Vector2(-width / 2f + Tile.X / 2f + i % 3 * (Tile.X + gap), 170f + i / 3 * (Tile.Y + gap));
            var button = Buttons.Make($"TrailNight{night}", panel, "", Ui.Top, Tile, offset, () => screen.Night(night), ButtonStyle.Primary);
            Ui.Icon("Moon", button.Transform, IconNames.Moon, Ui.Top, 40f, new Vector2(0f, 18f));
            Ui.Label("Number", button.Transform, "Night " + night, TextSize.Title, Ui.Top, new Vector2(Tile.X, 48f), new Vector2(0f, 66f), TextAlign.Center);
            screen.nightButtons[i] = button;
            screen.wonMarks[i] = LevelMarks.Won(button.Transform, 32f);
            if (i > 0)
            {
                screen.Uppers[i - 1] = LevelMarks.Lock(button.Transform, 32f);
            }
        }
        BackButtons.Make("BackButton", panel, screen.Back).Disabled.SetActive(false);
    }
}
