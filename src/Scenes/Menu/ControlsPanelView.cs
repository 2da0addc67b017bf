/*
 * Builds the controls page once, as a hidden child of the settings panel, and hands back the
 * ControlsPanel that runs it. Build lays out a table of actions down the left of a fixed-size
 * card, then Options fills the right column. The code here only places widgets: the texts that
 * show current bindings and choices start empty, and references to them are stored on the panel.
 * Clicks and slider changes go straight to the panel's methods, so the panel has to exist before
 * the widgets wired to it.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The Controls page over the settings: the bindings on the left, the hunt's options on the right.</summary>
public static class ControlsPanelView
{
    // A binding button is at least a touch target high; rows as tall keep them apart.
    private const float Row = Ui.MinButtonHeight;
    /// <summary>
    /// These rows hold only labels and no button to press, so they can be lower than Row.
    /// </summary>
    private const float FixedRow = 24f;

    /// <summary>
    /// Order matters: it sets the rows from top to bottom, and an entry's position is the index
    /// passed to BeginRebind. Nothing scrolls, so each added entry pushes the fixed rows down by
    /// Row; with ten entries the table ends at 106 + 10 x Row + 72 on a card 700 high.
    /// </summary>
    private static readonly (Control Control, string Label)[] Rebindable =
    [
        (ControlNames.Fire, "Fire"), (ControlNames.Aim, "Scope"), (ControlNames.HoldBreath, "Hold breath"), (ControlNames.Reload, "Reload"),
        (ControlNames.Grenade, "Grenade"), (ControlNames.Pause, "Pause"), (ControlNames.Jump, "Jump"), (ControlNames.Crouch, "Crouch"),
        (ControlNames.Run, "Run"), (ControlNames.CycleWeapons, "Next weapon"),
    ];

    // Axes are listed as they are; their keys are changed in the settings file.
    private static readonly (string Label, string Keys, string Pad)[] Fixed =
    [
        ("Move", "W A S D, arrow keys", "Pad left stick"), ("Look", "Mouse", "Pad right stick"), ("Switch weapon", "Wheel, Q / E, 1 to 4", "Pad LB / RB"),
    ];

    public static ControlsPanel Build(Transform settingsPanel)
    {
        // Ui.Scrim has to put a UiImage on this object, since the colour is set on it without a
        // null check.
        var obj = Ui.Scrim("ControlsPanel", settingsPanel);
        // Nearly opaque: the settings' own buttons around the card's edges would look like part of this page.
        obj.GetComponent<UiImage>()!.Color = new Color(0.02f, 0.02f, 0.03f, 0.94f);
        var card = Ui.Card("ControlsCard", obj.Transform, Ui.Centre, new Vector2(1160f, 700f), default, Palette.CardOpaque).Transform;
        Ui.Label("ControlsTitle", card, "Controls", TextSize.Title, Ui.TopLeft, new Vector2(400f, 56f), new Vector2(32f, 12f));
        var panel = obj.AddComponent(new ControlsPanel());

        // Running top edge of the next row: the header sits at 76 and the first binding at 106,
        // level with the first option on the right.
        var y = 76f;
        Header(card, y);
        y += 30f;
        var rows = new (Control, string, UiText, UiText)[Rebindable.Length];
        for (var i = 0; i < Rebindable.Length; i++)
        {
            var (control, label) = Rebindable[i];
            // A for loop has one i for all its passes, so a handler capturing i would see 10 after
            // the loop. The copy keeps each row's own number: clicking "Scope" calls
            // BeginRebind(1), matching rows[1].
            var index = i;
            Ui.Label(control.Name + "Action", card, label, TextSize.Body, Ui.TopLeft, new Vector2(170f, Row), new Vector2(32f, y));
            // Two units are trimmed above and below, which leaves a gap of 4 between neighbouring
            // buttons. Spaces are dropped from the object's name only.
            var button = Buttons.Make("Rebind" + control.Name.Replace(" ", "") + "Button", card, string.Empty, Ui.TopLeft, new Vector2(300f, Row - 4f),
                new Vector2(200f, y + 2f), () => panel.BeginRebind(index));
            var keys = Ui.Label(control.Name + "Keys", button.Transform, string.Empty, TextSize.Body, Ui.Centre, new Vector2(290f, Row), default, TextAlign.Center);
            var pad = Ui.Label(control.Name + "Pad", card, string.Empty, TextSize.Small, Ui.TopLeft, new Vector2(160f, Row), new Vector2(516f, y),
                TextAlign.Left, Palette.TextMuted);
            rows[i] = (control, label, keys, pad);
            y += Row;
        }
        // Continues from the y the bindings ended at. These rows are not added to panel.rows, so
        // its indexes still match Rebindable.
        foreach (var (label, keys, pad) in Fixed)
        {
            Ui.Label(label + "Action", card, label, TextSize.Body, Ui.TopLeft, new Vector2(170f, FixedRow), new Vector2(32f, y));
            Ui.Label(label + "Keys", card, keys, TextSize.Body, Ui.TopLeft, new Vector2(300f, FixedRow), new Vector2(200f, y), TextAlign.Center, Palette.TextMuted);
            Ui.Label(label + "Pad", card, pad, TextSize.Small, Ui.TopLeft, new Vector2(160f, FixedRow), new Vector2(516f, y), TextAlign.Left, Palette.TextMuted);
            y += FixedRow;
        }
        panel.rows = rows;
        panel.prompt = Ui.Label("ControlsPrompt", card, string.Empty, TextSize.Body, Ui.BottomLeft, new Vector2(680f, 30f), new Vector2(32f, -10f),
            TextAlign.Left, Palette.Accent);
        Options(card, panel);
        obj.SetActive(false);
        return panel;
    }

    private static void Header(Transform card, float y)
    {
        // The x values repeat those of the table's cells (32, 200, 516), so move a column in both
        // places.
        foreach (var (text, x) in (ReadOnlySpan<(string, float)>)[("ACTION", 32f), ("KEYBOARD AND MOUSE", 200f), ("GAMEPAD", 516f)])
        {
            Ui.Label(text + "Header", card, text, TextSize.Small, Ui.TopLeft, new Vector2(300f, 24f), new Vector2(x, y), TextAlign.Left, Palette.Accent);
        }
    }

    private static void Options(Transform card, ControlsPanel panel)
    {
        // The left table ends at 516 + 160 = 676, so this column starts 44 clear of it. Heights
        // here are fixed numbers: choices step by 56, and a fourth at 382 would run into the reset
        // button at 420.
        const float x = 720f;
        Ui.Label("HuntingHeader", card, "HUNTING", TextSize.Small, Ui.TopLeft, new Vector2(300f, 24f), new Vector2(x, 76f), TextAlign.Left, Palette.Accent);
        Ui.Label("ScopedSensitivityLabel", card, "Scoped sensitivity", TextSize.Body, Ui.TopLeft, new Vector2(220f, 48f), new Vector2(x, 106f));
        panel.scopedSensitivitySlider = Ui.Slider("ScopedSensitivitySlider", card, Ui.TopLeft, new Vector2(260f, 48f), new Vector2(x, 150f));
        panel.scopedSensitivitySlider.ValueChanged += panel.ScopedSensitivityChanged;
        panel.scopedSensitivityText = Ui.Label("ScopedSensitivityValue", card, string.Empty, TextSize.Body, Ui.TopLeft, new Vector2(100f, 48f),
            new Vector2(x + 280f, 150f));
        panel.aimModeText = Choice(card, "AimMode", "Aim", x, 214f, panel.ToggleAimMode);
        panel.onScreenControlsText = Choice(card, "OnScreenControls", "On-screen buttons", x, 270f, panel.ToggleOnScreenControls);
        panel.captionsText = Choice(card, "Captions", "Captions", x, 326f, panel.ToggleCaptions);
        Buttons.Make("ControlsResetButton", card, "Reset to defaults", Ui.TopLeft, new Vector2(400f, 52f), new Vector2(x, 420f), panel.ResetToDefaults,
            icon: IconNames.Reload);
        panel.backButton = Buttons.Make("ControlsBackButton", card, "Back", Ui.TopLeft, new Vector2(400f, 52f), new Vector2(x, 486f), panel.Close,
            ButtonStyle.Primary, IconNames.ArrowLeft);
        panel.backButton.Cancel = true;
    }

    /// <summary>
    /// The button gets an empty caption because the returned text, laid over it, shows the current
    /// choice. Label and button together span 220 + 180 = 400, the width of the buttons below.
    /// </summary>
    private static UiText Choice(Transform card, string name, string label, float x, float y, Action toggle)
    {
        Ui.Label(name + "Label", card, label, TextSize.Body, Ui.TopLeft, new Vector2(200f, 48f), new Vector2(x, y));
        var button = Buttons.Make(name + "Button", card, string.Empty, Ui.TopLeft, new Vector2(180f, 46f), new Vector2(x + 220f, y + 1f), toggle);
        return Ui.Label(name + "Choice", button.Transform, string.Empty, TextSize.Body, Ui.Centre, new Vector2(180f, 46f), default, TextAlign.Center);
    }
}
