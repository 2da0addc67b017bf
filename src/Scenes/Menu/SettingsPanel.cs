/*
 * Builds the settings page once, top to bottom, and returns its controller with the page switched
 * off. A running y, passed by reference through the heading and row helpers, places each line on
 * the card and moves on by the height used. The helpers hand back the sliders and texts, which
 * Build stores in two controllers: one for the volumes, on the panel, and one for controls and
 * display, on the card. Slider changes and button presses then call those controllers.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>The settings panel: music and sound volumes (game state), then the desktop controls and display settings.</summary>
public static class SettingsPanel
{
    private const float RowHeight = 50f;
    private const float CardWidth = 760f;

    public static SettingsMenuController Build(Transform canvas)
    {
        var panel = Ui.Fill("Settings", canvas);
        var settings = new SettingsMenuController();
        var badges = CashAndScore.Make(panel.Transform);
        settings.TotalCoinsText = badges.Cash;
        settings.TotalScoreText = badges.Score;

        var card = Ui.Card("SettingsCard", panel.Transform, Ui.Top, new Vector2(CardWidth, 560f), new Vector2(0f, 72f), Palette.CardSolid);
        Ui.Label("Title", card.Transform, "Settings", TextSize.Title, Ui.TopLeft, new Vector2(400f, 56f), new Vector2(32f, 14f));
        // y runs from 78 to 110 after the first heading, 210 after two rows, 216 after the gap,
        // 248 after the second heading and 548 after six more rows, which leaves 12 of the card's
        // 560. Another row of 50 needs a taller card.
        var y = 78f;

        Heading(card.Transform, "Audio", "Sound", ref y);
        settings.musicScrollbar = SliderRow(card.Transform, "Music", "Music", IconNames.Music, ref y, out settings.musicValueText);
        settings.soundScrollbar = SliderRow(card.Transform, "Sound", "Sound", IconNames.Speaker, ref y, out settings.soundValueText);
        // These two controller methods take no argument, so the lambdas drop the new value; the
        // desktop handlers below are attached straight to the event.
        settings.musicScrollbar.ValueChanged += _ => settings.MusicValueChanged();
        settings.soundScrollbar.ValueChanged += _ => settings.SoundValueChanged();

        y += 6f;
        Heading(card.Transform, "Controls", "Controls and display", ref y);
        var desktop = new DesktopSettingsSection();
        desktop.sensitivitySlider = SliderRow(card.Transform, "MouseSensitivity", "Mouse sensitivity", null, ref y, out desktop.sensitivityText);
        desktop.sensitivitySlider.ValueChanged += desktop.SensitivityChanged;
        // The method is handed over before the returned text is stored in desktop; that works
        // because it runs on a press, when the field is set.
        desktop.invertYText = ChoiceRow(card.Transform, "InvertY", "Invert mouse Y", desktop.ToggleInvertY, ref y, out _);
        desktop.fieldOfViewSlider = SliderRow(card.Transform, "FieldOfView", "Field of view", null, ref y, out desktop.fieldOfViewText);
        desktop.fieldOfViewSlider.ValueChanged += desktop.FieldOfViewChanged;
        desktop.windowModeText = ChoiceRow(card.Transform, "WindowMode", "Window mode", desktop.NextWindowMode, ref y, out _);
        desktop.vsyncText = ChoiceRow(card.Transform, "VSync", "Vertical sync", desktop.ToggleVSync, ref y, out _);
        // Only this row is kept, and fpsCapButton gets the whole row, label included, not just the
        // button in it.
        desktop.fpsCapText = ChoiceRow(card.Transform, "FpsCap", "Frame rate cap", desktop.NextFpsCap, ref y, out desktop.fpsCapButton);
        card.AddComponent(desktop);

        Buttons.Make("SettingsBackButton", panel.Transform, "Back", Ui.BottomLeft, new Vector2(180f, 56f), new Vector2(32f, -28f),
            settings.SwitchPreviousMenu, icon: IconNames.ArrowLeft).Cancel = true;
        // Bottom centre: the settings' small banner takes the bottom right corner.
        Buttons.Make("PrivacyOptionsButton", panel.Transform, SettingsMenuController.PrivacyTitle, Ui.Bottom, new Vector2(280f, 56f),
            new Vector2(0f, -28f), settings.PrivacyOptions, icon: IconNames.Info);
        // The bindings and the hunt's own options have a page of their own, over everything else of the settings.
        var controls = ControlsPanelView.Build(panel.Transform);
        // Made after the controls page because it needs that page's Open method, yet it belongs to
        // the card and so stays beneath the page.
        Buttons.Make("ControlsButton", card.Transform, "Controls", Ui.TopRight, new Vector2(200f, 48f), new Vector2(-32f, 18f), controls.Open, icon: IconNames.Gear);
        panel.AddComponent(settings);
        panel.SetActive(false);
        return settings;
    }

    private static void Heading(Transform card, string name, string text, ref float y)
    {
        Ui.Label(name + "Heading", card, text.ToUpperInvariant(), TextSize.Body, Ui.TopLeft, new Vector2(400f, 28f),
            new Vector2(32f, y), TextAlign.Left, Palette.Accent);
        y += 32f;
    }

    /// <summary>A labelled slider with its value at its right end.</summary>
    private static UiSlider SliderRow(Transform card, string name, string label, Icon? icon, ref float y, out UiText value)
    {
        var row = Ui.Box(name + "Row", card, Ui.TopLeft, new Vector2(CardWidth - 64f, RowHeight), new Vector2(32f, y));
        if (icon is { } glyph)
        {
            Ui.Icon(name + "Icon", row.Transform, glyph, Ui.Left, 28f);
        }
        // With an icon the label starts at 40, past the 28 wide icon and a gap of 12; with null it
        // starts at the row's edge.
        Ui.Label(name + "Label", row.Transform, label, TextSize.Button, Ui.Left, new Vector2(280f, RowHeight), new Vector2(icon is null ? 0f : 40f, 0f));
        // Ends 100 short of the row's right edge, which leaves the 90 wide value text a gap of 10.
        var slider = Ui.Slider(name + "Slider", row.Transform, Ui.Right, new Vector2(320f, RowHeight), new Vector2(-100f, 0f));
        value = Ui.Label(name + "Value", row.Transform, string.Empty, TextSize.Button, Ui.Right, new Vector2(90f, RowHeight), default, TextAlign.Right);
        y += RowHeight;
        return slider;
    }

    /// <summary>A labelled button showing the current choice; pressing it moves to the next choice.</summary>
    private static UiText ChoiceRow(Transform card, string name, string label, Action next, ref float y, out GameObject row)
    {
        row = Ui.Box(name + "Row", card, Ui.TopLeft, new Vector2(CardWidth - 64f, RowHeight), new Vector2(32f, y));
        Ui.Label(name + "Label", row.Transform, label, TextSize.Button, Ui.Left, new Vector2(300f, RowHeight));
        var button = Buttons.Make(name + "Button", row.Transform, string.Empty, Ui.Right, new Vector2(240f, 48f), default, next);
        // The button's own caption is empty; this label of the same size lies on it, and returning
        // it lets the controller change the text shown.
        var text = Ui.Label(name + "Choice", button.GameObject.Transform, string.Empty, TextSize.Button, Ui.Centre, new Vector2(240f, 48f), default,
            TextAlign.Center);
        y += RowHeight;
        return text;
    }
}
