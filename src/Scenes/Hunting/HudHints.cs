using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The HUD's self-explaining parts: each on-screen control's key, and the first hunt's hint strip.</summary>
internal static class HudHints
{
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>Writes the key inside the bottom of each on-screen button, and under the pause button.</summary>
    public static ControlCaptions Captions(Transform hud, (UiButton Button, Control Control)[] buttons, UiButton pause)
    {
        // The extra slot is for pause: four buttons give five entries, with pause at index 4.
        var captions = new (UiText, Control)[buttons.Length + 1];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (button, control) = buttons[i];
            // The label's name comes from the button's, so FireButton gets FireKey; a name without
            // "Button" would be used unchanged.
            captions[i] = (Caption(button.GameObject.Name.Replace("Button", "Key"), button.Transform, new Vector2(0f, -8f)), control);
        }
        // Positive y points down, so 18 drops this label below the round button, while -8 keeps
        // the others inside theirs.
        captions[^1] = (Caption("PauseKey", pause.Transform, new Vector2(0f, 18f)), ControlNames.Pause);
        return hud.GameObject.AddComponent(new ControlCaptions { captions = captions });
    }

    public static HuntHints Strip(Transform hud)
    {
        var (strip, first, second) = StripCard("HintStrip", "HintText", hud);
        return hud.GameObject.AddComponent(new HuntHints { strip = strip, text = first, secondLine = second });
    }

    /// <summary>
    /// The pause panel's copy of the hint strip, in the same place along the bottom, shown by its "Show controls"
    /// button: the strip itself lies under the panel until the hunt goes on.
    /// </summary>
    public static Action PauseCopy(Transform panel, HuntHints? hints)
    {
        var (card, first, second) = StripCard("PauseControls", "PauseControlsText", panel);
        card.SetActive(false);
        return () =>
        {
            (first.Text, second.Text) = hints?.Current ?? HuntHints.Describe(TouchControls.Settings.Bindings);
            card.SetActive(true);
        };
    }

    private static (GameObject Card, UiText First, UiText Second) StripCard(string name, string textName, Transform parent)
    {
        var card = Ui.Card(name, parent, Ui.Bottom, new Vector2(640f, 62f), new Vector2(-20f, -30f), Shade);
        var first = Ui.Label(textName, card.Transform, "", TextSize.Small, Ui.Top, new Vector2(620f, 26f), new Vector2(0f, 6f), TextAlign.Center);
        var second = Ui.Label(textName + "2", card.Transform, "", TextSize.Small, Ui.Bottom, new Vector2(620f, 26f), new Vector2(0f, -6f), TextAlign.Center,
            Palette.TextMuted);
        return (card, first, second);
    }

    /// <summary>Two lines of sound captions above the hint strip, the newest at the bottom.</summary>
    public static CaptionStrip SoundCaptions(Transform hud)
    {
        var newest = Ui.Label("SoundCaption1", hud, "", TextSize.Body, Ui.Bottom, new Vector2(620f, 26f), new Vector2(-20f, -104f), TextAlign.Center);
        var older = Ui.Label("SoundCaption2", hud, "", TextSize.Body, Ui.Bottom, new Vector2(620f, 26f), new Vector2(-20f, -130f), TextAlign.Center,
            Palette.TextMuted);
        // Order matters: index 0 is the newest line, placed lower at -104, and the older one sits
        // one 26 pixel line higher at -130.
        return hud.GameObject.AddComponent(new CaptionStrip { lines = [newest, older] });
    }

    /// <summary>A one-line note on a solid card, hidden until its <see cref="TimedNote"/> shows it.</summary>
    public static GameObject Note(string name, Transform hud, string text, Vector2 anchor, float width, Vector2 offset) =>
        WordedNote(name, hud, text, anchor, width, offset).Card;

    /// <summary>As <see cref="Note"/>, with its label for words written when it shows.</summary>
    public static (GameObject Card, UiText Text) WordedNote(string name, Transform hud, string text, Vector2 anchor, float width, Vector2 offset)
    {
        var card = Ui.Card(name, hud, anchor, new Vector2(width, 40f), offset, Palette.CardSolid);
        var label = Ui.Label(name + "Text", card.Transform, text, TextSize.Body, Ui.Centre, new Vector2(width - 20f, 40f), default, TextAlign.Center);
        return (card, label);
    }

    /// <summary>
    /// Under the timer card, below where the creeper banner comes, for the first seconds of a hunt with hikers or
    /// herders about: the level card said so, but a newcomer may not have read it.
    /// </summary>
    public static TimedNote PeopleAbout(Transform hud, LevelCast cast) => hud.GameObject.AddComponent(new TimedNote
    {
        note = Note("PeopleAboutNote", hud, cast.HuntNote(), Ui.Top, 560f, new Vector2(0f, 252f)),
        Seconds = TimedNote.PeopleAboutSeconds,
        AtStart = true,
    });

    /// <summary>Under the crosshair, where the eye is after a missed shot, below the out-of-ammo note and clear of the game.</summary>
    public static HipFireNote HipMisses(Transform hud)
    {
        var (card, text) = WordedNote("HipFireNote", hud, "", Ui.Centre, 560f, new Vector2(0f, 170f));
        return hud.GameObject.AddComponent(new HipFireNote
        {
            note = hud.GameObject.AddComponent(new TimedNote { note = card, Seconds = TimedNote.HipFireSeconds }),
            text = text,
        });
    }

    private static UiText Caption(string name, Transform button, Vector2 offset) =>
        Ui.Label(name, button, "", TextSize.Small, Ui.Bottom, new Vector2(140f, 18f), offset, TextAlign.Center, Palette.TextMuted);
}
