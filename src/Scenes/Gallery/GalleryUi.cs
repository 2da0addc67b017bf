/*
 * Builds a demonstration screen in one pass on a single canvas, holding sample widgets whose
 * figures are mostly literals. Build creates the flash image first because Controls needs it for
 * the Hurt button, then fills the canvas region by region. The builders keep no fields: whatever
 * changes later lives in button and slider callbacks that capture local variables, or in the
 * GalleryItem components on the carousel. The pause button reaches beyond the screen by writing
 * the global Time.TimeScale, and the scope button toggles the overlay passed in by the caller.
 */
using System.Globalization;
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Carousel;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Gallery;

/// <summary>The gallery's screen: a HUD strip, a card of buttons, slider and bars, a card of every icon, and a carousel.</summary>
public static class GalleryUi
{
    public static void Build(ScopeOverlay scope)
    {
        var canvas = Ui.Canvas("Gallery Canvas");
        // Starts at zero alpha, so the red vignette stays invisible until the Hurt button raises
        // it.
        var flash = Ui.Fill("PainFlash", canvas.Transform).AddComponent(new UiRawImage { Texture = PictureNames.Vignette, Color = Color.FromHex("#C0161B"), Alpha = 0f });

        Hud(canvas.Transform);
        Controls(canvas.Transform, scope, flash);
        Icons(canvas.Transform);
        Carousel(canvas.Transform);
    }

    private static void Hud(Transform root)
    {
        // Toggles between exactly two values: zero becomes 1, and anything else becomes 0. A scale
        // of 0.5 would therefore pause on the first press and resume at 1, not 0.5.
        Buttons.Make("PauseButton", root, string.Empty, Ui.TopLeft, new Vector2(56, 56), new Vector2(24, 16),
            () => Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f, icon: IconNames.Pause);
        Ui.Icon("HealthIcon", root, IconNames.Heart, Ui.TopLeft, 26, new Vector2(92, 22));
        Bar("Health", root, new Vector2(220, 18), new Vector2(124, 26), Color.FromHex("#D23B32"), 0.72f);
        Counter("Timer", root, IconNames.Clock, "01:15", Ui.Top, new Vector2(0, 16), 28, 14, 90, 16);
        // Cash and Animals share the top-right anchor, so their offsets must keep the cards apart:
        // -190 and -24 differ by 166, which is the 150-wide card plus a gap of 16.
        Counter("Cash", root, IconNames.Coin, "1000", Ui.TopRight, new Vector2(-190, 16), 30, 12, 90, 16);
        Counter("Animals", root, IconNames.Deer, "3 / 7", Ui.TopRight, new Vector2(-24, 16), 38, 8, 90, 18);
        Counter("Ammo", root, IconNames.Bullet, "7 / 180", Ui.BottomLeft, new Vector2(24, -16), 32, 10, 100, 14);
    }

    /// <summary>A HUD card with an icon at its left end and a figure beside it.</summary>
    private static void Counter(string name, Transform root, Icon icon, string text, Vector2 anchor, Vector2 offset,
        float iconSize, float iconLeft, float textWidth, float textShift)
    {
        // The card size is the same for every counter, so only the icon and text numbers vary to
        // balance glyphs of different widths. Child names are derived from the counter's name,
        // which therefore has to differ between counters.
        var card = Ui.Card(name, root, anchor, new Vector2(150, 52), offset);
        Ui.Icon(name + "Icon", card.Transform, icon, Ui.Left, iconSize, new Vector2(iconLeft, 0));
        Ui.Label(name + "Text", card.Transform, text, TextSize.Button, Ui.Centre, new Vector2(textWidth, 40), new Vector2(textShift, 0), TextAlign.Center);
    }

    /// <summary>
    /// Lays the card out by hand: content is 260 wide with a margin of 20 on both sides of the
    /// 300-wide card. Y offsets are absolute, so making one row taller means moving the rows below
    /// it.
    /// </summary>
    private static void Controls(Transform root, ScopeOverlay scope, UiRawImage flash)
    {
        var card = Ui.Card("ControlsCard", root, Ui.TopLeft, new Vector2(300, 470), new Vector2(24, 92));
        var t = card.Transform;
        Ui.Label("ControlsTitle", t, "UI kit", TextSize.Title, Ui.TopLeft, new Vector2(260, 50), new Vector2(20, 10));
        Ui.Label("ControlsBody", t, "Buttons, slider and bars", TextSize.Body, Ui.TopLeft, new Vector2(260, 24), new Vector2(20, 58), color: Palette.TextMuted);

        var clicks = 0;
        // Declared empty because the click callback captures them before the button exists; they
        // are filled once Make has returned, and the callback relies on that with its
        // null-forgiving operators.
        UiImage? clickFace = null;
        UiText? clickLabel = null;
        var click = Buttons.Make("GalleryButton", t, "Click me", Ui.TopLeft, new Vector2(260, 50), new Vector2(20, 92), () =>
        {
            clicks++;
            clickFace!.Color = Color.FromHex("#3FAE4F");
            // The first click reads "Clicked!", the second "Clicked x2".
            clickLabel!.Text = clicks == 1 ? "Clicked!" : $"Clicked x{clicks}";
        }, icon: IconNames.Play);
        clickFace = click.GetComponent<UiImage>()!;
        // Depends on the button's label being a child named after the button plus "Text"; renaming
        // the button means changing this string too.
        clickLabel = click.GameObject.Transform.Find("GalleryButtonText")!.GameObject.GetComponent<UiText>()!;
        Buttons.Make("ScopeButton", t, "Scope view", Ui.TopLeft, new Vector2(260, 50), new Vector2(20, 152),
            () => scope.Visible = !scope.Visible, ButtonStyle.Primary, IconNames.Zoom);
        Buttons.Make("HurtButton", t, "Hurt", Ui.TopLeft, new Vector2(125, 48), new Vector2(20, 212), () =>
        {
            // Jumps to full strength and then fades over 1.2 seconds, so pressing again restarts
            // at full. The fade ignores the time scale and so still runs while the pause button
            // holds it at zero.
            flash.Alpha = 1f;
            flash.CrossFadeAlpha(0f, 1.2f, ignoreTimeScale: true);
        }, icon: IconNames.Heart, fontSize: TextSize.Body);
        // The two half-width buttons fill the content width: 20 + 125 ends at 145, a gap of 10
        // follows, and 155 + 125 ends at 280.
        var locked = Buttons.Make("LockedButton", t, "Locked", Ui.TopLeft, new Vector2(125, 48), new Vector2(155, 212), () => { },
            icon: IconNames.Padlock, fontSize: TextSize.Body);
        locked.Interactable = false;

        Ui.Label("VolumeTitle", t, "Music volume", TextSize.Body, Ui.TopLeft, new Vector2(180, 24), new Vector2(20, 276));
        var volumeText = Ui.Label("VolumeValue", t, "60%", TextSize.Body, Ui.TopLeft, new Vector2(70, 24), new Vector2(210, 276), TextAlign.Right, Palette.TextMuted);
        // Thinner than the menus' sliders (which keep the pressable minimum) so the card fits the bars below.
        var slider = Ui.Box("VolumeSlider", t, Ui.TopLeft, new Vector2(260, 30), new Vector2(20, 304)).AddComponent(new UiSlider());
        // The start value raises no event, so it has to agree with the "60%" literal given to the
        // label.
        slider.SetValueWithoutNotify(0.6f);
        // Turns the 0 to 1 value into a whole percentage: 0.456 shows 46%. Exact halves round to
        // the even number, so 0.125 shows 12%.
        slider.ValueChanged += v => volumeText.Text = ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

        Ui.Label("BarsTitle", t, "Loading 45%", TextSize.Body, Ui.TopLeft, new Vector2(260, 24), new Vector2(20, 350));
        // The amount repeats the 45% written in the title; change both together.
        Bar("Loading", t, new Vector2(260, 14), new Vector2(20, 378), Palette.Accent, 0.45f);
        Ui.Label("AmmoTitle", t, "Reserve", TextSize.Body, Ui.TopLeft, new Vector2(120, 24), new Vector2(20, 404));
        Bar("Reserve", t, new Vector2(140, 14), new Vector2(100, 410), Color.FromHex("#D9A441"), 0.8f);
        Bar("Stamina", t, new Vector2(14, 48), new Vector2(266, 402), Color.FromHex("#5CC16A"), 0.6f, FillMethod.Vertical);
    }

    /// <summary>
    /// The amount is a fraction of the bar, not a percentage. The offset is taken from the parent's
    /// top-left corner, whichever way the bar fills.
    /// </summary>
    private static void Bar(string name, Transform parent, Vector2 size, Vector2 offset, Color colour, float amount,
        FillMethod method = FillMethod.Horizontal)
    {
        var fill = Ui.Bar(name, parent, Ui.TopLeft, size, offset);
        fill.Color = colour;
        fill.FillAmount = amount;
        fill.Fill = method;
    }

    private static void Icons(Transform root)
    {
        var card = Ui.Card("IconsCard", root, Ui.TopRight, new Vector2(354, 450), new Vector2(-24, 92));
        var t = card.Transform;
        Ui.Label("IconsTitle", t, "Icons", TextSize.Title, Ui.TopLeft, new Vector2(260, 50), new Vector2(20, 10));
        var names = IconNames.All;
        for (var i = 0; i < names.Length; i++)
        {
            // Seven a row, so every icon fits inside the card.
            var cell = new Vector2(20 + i % 7 * 46, 70 + i / 7 * 50);
            // Icon 9 lands in column 2 of row 1, at (112, 120). Seven rows fit the 450-high card,
            // the last ending at 410, so a fiftieth icon would start a row ending at 460, past the
            // edge.
            var tile = Ui.Card($"IconTile{i}", t, Ui.TopLeft, new Vector2(40, 40), cell, new Color(1f, 1f, 1f, 0.08f));
            Ui.Icon($"Icon_{names[i].Name}", tile.Transform, names[i], Ui.Centre, 32);
        }
    }

    private static void Carousel(Transform root)
    {
        var strip = Ui.Box("EnvironmentCarousel", root, Ui.Bottom, new Vector2(760, 210), new Vector2(0, -26));
        // Spacing exceeds the 200-wide items by 30, which leaves a gap between neighbours.
        strip.AddComponent(new HorizontalCarousel { StartCentreIndex = 0, Spacing = 230f, CurveDrop = 12f });
        var pill = Ui.Card("CarouselCaption", root, Ui.Bottom, new Vector2(270, 44), new Vector2(0, -232));
        // The radius is half the side, which makes the swatch a circle.
        var swatch = Ui.Box("CentreSwatch", pill.Transform, Ui.Left, new Vector2(22, 22), new Vector2(16, 0)).AddComponent(new UiImage { CornerRadius = 11f, BlocksPointer = false });
        // The initial text names entry 0, matching StartCentreIndex; reordering the entries means
        // updating it.
        var label = Ui.Label("CarouselCentre", pill.Transform, "Centre: Forest", TextSize.Button, Ui.Centre, new Vector2(220, 36), new Vector2(14, 0), TextAlign.Center);
        (string Title, Picture Picture, string Swatch, bool Locked)[] entries =
        [
            ("Forest", PictureNames.Forest, "#E04B3C", false), ("Jungle", PictureNames.Jungle, "#3FAE4F", false), ("Desert", PictureNames.Desert, "#3C6FE0", false),
            ("Canyon", PictureNames.Desert, "#E0C23C", true), ("Lakes", PictureNames.Forest, "#C03CE0", true),
        ];
        for (var i = 0; i < entries.Length; i++)
        {
            var (title, picture, colour, isLocked) = entries[i];
            var item = Ui.Box($"Env{i}", strip.Transform, Ui.Centre, new Vector2(200, 150));
            var card = item.AddComponent(new UiImage { Color = Palette.Card, CornerRadius = 12f });
            item.AddComponent(new UiButton());
            var image = Ui.Picture($"Env{i}Picture", item.Transform, picture, 6f);
            var caption = Ui.Card($"Env{i}Caption", item.Transform, Ui.Bottom, new Vector2(188, 34), new Vector2(0, -6), new Color(0f, 0f, 0f, 0.55f));
            // Lets the pointer through the caption to the item's button beneath it.
            caption.GetComponent<UiImage>()!.BlocksPointer = false;
            Ui.Label($"Env{i}Title", caption.Transform, title, TextSize.Body, Ui.Centre, new Vector2(170, 30), align: TextAlign.Center);
            // The flag only adds a padlock; locked items get the same button and GalleryItem as
            // the others.
            if (isLocked)
            {
                Ui.Icon($"Env{i}Lock", item.Transform, IconNames.Padlock, Ui.Centre, 54, new Vector2(0, -14));
            }
            // Added last because it takes references to the parts made above. All items share one
            // caption label and one swatch, while the card and picture are their own.
            item.AddComponent(new GalleryItem { Title = title, Swatch = Color.FromHex(colour), Picture = image, Card = card, CentreLabel = label, CentreSwatch = swatch });
        }
    }
}
