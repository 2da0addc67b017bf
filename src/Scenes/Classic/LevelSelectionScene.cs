/*
 * Builds the screen that asks for day or night and then lists that time's levels for the chosen
 * animal. One LevelSelection component on the panel runs it: Build creates it first, because the
 * buttons on each page call its methods, then gives it the three pages as they are made. List is
 * used twice, once for day and once for night, and fills the component's button, lock and tick
 * arrays through its out parameters. The pages cover the same panel, and Build switches none of
 * them off.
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

/// <summary>"LevelSelection": the day-or-night choice, then the 24 levels of that time of day for the chosen animal.</summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// With 24 levels this gives three full rows.
    /// </summary>
    private const int Columns = 8;
    private static readonly Vector2 Tile = new(124f, 72f);

    public static void Build(Scene scene)
    {
        // An empty name falls back to the general title below, which avoids a bare " hunt".
        var animal = ClassicKeys.AnimalName(ClassicKeys.ChosenAnimal);
        var panel = ClassicScreen.Build(scene, "LevelSelection", animal.Length > 0 ? animal + " hunt" : "Classic hunts",
            "Finish a level to open the next one.");
        var levels = panel.GameObject.AddComponent(new LevelSelection());
        // The sun comes with the menu backdrop that ClassicScreen builds when no stage is passed,
        // so this search must follow that call. If no lit "Sun" is found, nightShown stays unset
        // and the rest is still built.
        if (GameObject.Find("Sun")?.GetComponent<Light>() is { } sun)
        {
            levels.nightShown = NightLook.Switch(scene, sun);
        }
        levels.environmentPanel = TimeOfDay(panel, levels);
        levels.daylevelsPanel = List(panel, "DayLevels", "Day levels", "Day", out levels.dayButtons, out levels.dayLocks, out levels.dayWon, levels);
        levels.nightLevelsPanel = List(panel, "NightLevels", "Night levels", "Night", out levels.nightButtons, out levels.nightLocks, out levels.nightWon,
            levels);
    }

    private static GameObject TimeOfDay(Transform panel, LevelSelection levels)
    {
        var page = Ui.Fill("EnvironmentPanel", panel);
        // Cards 300 wide centred at -170 and 170 leave 40 between them. The night trail button
        // shares the night card's centre line and sits 18 below it.
        var size = new Vector2(300f, 200f);
        var day = Ui.Card("DayCard", page.Transform, Ui.Centre, size, new Vector2(-170f, 0f), Palette.CardOpaque);
        Ui.Label("About", day.Transform, "Clear light, long sight lines.", TextSize.Body, Ui.Top, new Vector2(280f, 28f), new Vector2(0f, 130f),
            TextAlign.Center, Palette.TextMuted);
        Buttons.Make("DayButton", day.Transform, "Day", Ui.Top, new Vector2(240f, 72f), new Vector2(0f, 36f), levels.Day, ButtonStyle.Primary, IconNames.Sun);
        var night = Ui.Card("NightCard", page.Transform, Ui.Centre, size, new Vector2(170f, 0f), Palette.CardOpaque);
        Ui.Label("About", night.Transform, "Moonlight, fog and a lantern.", TextSize.Body, Ui.Top, new Vector2(280f, 28f), new Vector2(0f, 130f),
            TextAlign.Center, Palette.TextMuted);
        Buttons.Make("NightButton", night.Transform, "Night", Ui.Top, new Vector2(240f, 72f), new Vector2(0f, 36f), levels.Night, ButtonStyle.Primary,
            IconNames.Moon);
        // The short way through the nights: six of them on large tiles, sharing the night list's progress.
        Buttons.Make("NightTrailButton", page.Transform, "Night trail: 6 hunts", Ui.Centre, new Vector2(300f, 56f), new Vector2(170f, 146f),
            levels.OpenNightTrail, icon: IconNames.ArrowRight);
        BackButtons.Make("BackButton", page.Transform, levels.BackToAnimals).Disabled.SetActive(false);
        return page;
    }

    // Open levels in the accent colour, won ones ticked, locked ones greyed under a padlock: what to play next shows at a glance.
    private static GameObject List(Transform panel, string name, string title, string prefix, out UiButton[] buttons, out GameObject[] locks,
        out GameObject[] won, LevelSelection levels)
    {
        var page = Ui.Fill(name, panel);
        Ui.Label("ListTitle", page.Transform, title, TextSize.Button, Ui.Top, new Vector2(600f, 36f), new Vector2(0f, 120f), TextAlign.Center, Palette.Gold);
        buttons = new UiButton[ClassicKeys.Levels];
        // One shorter than the tiles, since level 1 has no padlock: level 2's is at index 0, and
        // level n's at n - 2.
        locks = new GameObject[ClassicKeys.Levels - 1];
        won = new GameObject[ClassicKeys.Levels];
        // Eight tiles and seven gaps: 8 * 138 - 14 = 1090. Half of that to the left centres the
        // grid, with tile middles running from -483 to 483.
        var width = Columns * (Tile.X + 14f) - 14f;
        for (var i = 0; i < ClassicKeys.Levels; i++)
        {
            // A fresh variable for each pass, because the click handler keeps it. Capturing i
            // instead would make every tile choose 24, the loop's final value.
            var level = i + 1;
            // Remainder gives the column, whole division the row. Level 10 has i = 9, so column 1
            // and row 1: x = -483 + 138 = -345, y = 180 + 88 = 268.
            var offset = new Vector2(-width / 2f + Tile.X / 2f + i % Columns * (Tile.X + 14f), 180f + i / Columns * (Tile.Y + 16f));
            buttons[i] = Buttons.Make($"{prefix}{level:00}", page.Transform, level.ToString(), Ui.Top, Tile, offset, () => levels.Choose(level),
                ButtonStyle.Primary);
            // Both marks come from LevelMarks switched off; the arrays let the component turn on
            // those that the progress calls for.
            won[i] = LevelMarks.Won(buttons[i].Transform, 24f);
            if (i > 0)
            {
                locks[i - 1] = LevelMarks.Lock(buttons[i].Transform, 24f);
            }
        }
        BackButtons.Make("BackButton", page.Transform, levels.Back).Disabled.SetActive(false);
        return page;
    }
}
