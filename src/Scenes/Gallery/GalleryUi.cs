using System.Globalization;
using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Platform.Carousel;
using static HuntingStand.Scenes.Gallery.UiKit;

namespace HuntingStand.Scenes.Gallery;

/// <summary>The gallery's screen: a HUD strip, a card of buttons, slider and bars, a card of every icon, and a carousel.</summary>
public static class GalleryUi
{
    private static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0), TopCentre = new(0.5f, 0), Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0, 0.5f), BottomCentre = new(0.5f, 1);

    public static void Build(ScopeOverlay scope)
    {
        var canvas = new GameObject("Gallery Canvas");
        canvas.AddComponent(new Canvas());
        var pain = new GameObject("PainFlash", canvas.Transform);
        pain.AddComponent(new UiRect()).Stretch();
        var flash = pain.AddComponent(new UiRawImage { Texture = "vignette", Color = Color.FromHex("#C0161B"), Alpha = 0f });

        Hud(canvas.Transform);
        Controls(canvas.Transform, scope, flash);
        Icons(canvas.Transform);
        Carousel(canvas.Transform);
    }

    private static void Hud(Transform root)
    {
        var pause = Button("PauseButton", root, string.Empty, TopLeft, new Vector2(56, 56), new Vector2(24, 16), icon: "pause");
        pause.Clicked += () => Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
        Icon("HealthIcon", root, "heart", TopLeft, new Vector2(26, 26), new Vector2(92, 22));
        Bar("Health", root, TopLeft, new Vector2(220, 18), new Vector2(124, 26), Color.FromHex("#D23B32"), 0.72f);
        var timer = Card("Timer", root, TopCentre, new Vector2(150, 52), new Vector2(0, 16));
        Icon("TimerIcon", timer.Transform, "clock", Left, new Vector2(28, 28), new Vector2(14, 0));
        Label("TimerText", timer.Transform, "01:15", ButtonSize, Centre, new Vector2(90, 40), new Vector2(16, 0), TextAlign.Center);
        var cash = Card("Cash", root, TopRight, new Vector2(150, 52), new Vector2(-190, 16));
        Icon("CashIcon", cash.Transform, "coin", Left, new Vector2(30, 30), new Vector2(12, 0));
        Label("CashText", cash.Transform, "1000", ButtonSize, Centre, new Vector2(90, 40), new Vector2(16, 0), TextAlign.Center);
        var animals = Card("Animals", root, TopRight, new Vector2(150, 52), new Vector2(-24, 16));
        Icon("AnimalsIcon", animals.Transform, "deer", Left, new Vector2(38, 38), new Vector2(8, 0));
        Label("AnimalsText", animals.Transform, "3 / 7", ButtonSize, Centre, new Vector2(90, 40), new Vector2(18, 0), TextAlign.Center);
        var ammo = Card("Ammo", root, new Vector2(0, 1), new Vector2(150, 52), new Vector2(24, -16));
        Icon("AmmoIcon", ammo.Transform, "bullet", Left, new Vector2(32, 32), new Vector2(10, 0));
        Label("AmmoText", ammo.Transform, "7 / 180", ButtonSize, Centre, new Vector2(100, 40), new Vector2(14, 0), TextAlign.Center);
    }

    private static void Controls(Transform root, ScopeOverlay scope, UiRawImage flash)
    {
        var card = Card("ControlsCard", root, TopLeft, new Vector2(300, 470), new Vector2(24, 92));
        var t = card.Transform;
        Label("ControlsTitle", t, "UI kit", TitleSize, TopLeft, new Vector2(260, 50), new Vector2(20, 10));
        Label("ControlsBody", t, "Buttons, slider and bars", BodySize, TopLeft, new Vector2(260, 24), new Vector2(20, 58), color: MutedText);

        var click = Button("GalleryButton", t, "Click me", TopLeft, new Vector2(260, 50), new Vector2(20, 92), icon: "play");
        var clickFace = click.GetComponent<UiImage>()!;
        var clickLabel = click.GameObject.Transform.Find("GalleryButtonLabel")!.GameObject.GetComponent<UiText>()!;
        var clicks = 0;
        click.Clicked += () =>
        {
            clicks++;
            clickFace.Color = Color.FromHex("#3FAE4F");
            clickLabel.Text = clicks == 1 ? "Clicked!" : $"Clicked x{clicks}";
        };
        var scopeButton = Button("ScopeButton", t, "Scope view", TopLeft, new Vector2(260, 50), new Vector2(20, 152), Accent, "zoom");
        scopeButton.Clicked += () => scope.Visible = !scope.Visible;
        var hurt = Button("HurtButton", t, "Hurt", TopLeft, new Vector2(125, 48), new Vector2(20, 212), icon: "heart");
        hurt.GameObject.Transform.Find("HurtButtonLabel")!.GameObject.GetComponent<UiText>()!.FontSize = BodySize;
        hurt.Clicked += () =>
        {
            flash.Alpha = 1f;
            flash.CrossFadeAlpha(0f, 1.2f, ignoreTimeScale: true);
        };
        var locked = Button("LockedButton", t, "Locked", TopLeft, new Vector2(125, 48), new Vector2(155, 212), icon: "padlock");
        locked.Interactable = false;
        locked.GameObject.Transform.Find("LockedButtonLabel")!.GameObject.GetComponent<UiText>()!.FontSize = BodySize;

        Label("VolumeTitle", t, "Music volume", BodySize, TopLeft, new Vector2(180, 24), new Vector2(20, 276));
        var volumeText = Label("VolumeValue", t, "60%", BodySize, TopLeft, new Vector2(70, 24), new Vector2(210, 276), TextAlign.Right, MutedText);
        var slider = Node("VolumeSlider", t, TopLeft, new Vector2(260, 30), new Vector2(20, 304)).AddComponent(new UiSlider());
        slider.SetValueWithoutNotify(0.6f);
        slider.ValueChanged += v => volumeText.Text = ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

        Label("BarsTitle", t, "Loading 45%", BodySize, TopLeft, new Vector2(260, 24), new Vector2(20, 350));
        Bar("Loading", t, TopLeft, new Vector2(260, 14), new Vector2(20, 378), Accent, 0.45f);
        Label("AmmoTitle", t, "Reserve", BodySize, TopLeft, new Vector2(120, 24), new Vector2(20, 404));
        Bar("Reserve", t, TopLeft, new Vector2(140, 14), new Vector2(100, 410), Color.FromHex("#D9A441"), 0.8f);
        Bar("Stamina", t, TopLeft, new Vector2(14, 48), new Vector2(266, 402), Color.FromHex("#5CC16A"), 0.6f, FillMethod.Vertical);
    }

    private static void Icons(Transform root)
    {
        var card = Card("IconsCard", root, TopRight, new Vector2(300, 390), new Vector2(-24, 92));
        var t = card.Transform;
        Label("IconsTitle", t, "Icons", TitleSize, TopLeft, new Vector2(260, 50), new Vector2(20, 10));
        string[] names =
        [
            "padlock", "coin", "star", "pause", "play", "deer", "boar", "bird", "heart", "bullet", "clock", "check", "cross",
            "arrow-left", "arrow-right", "gear", "trophy", "speaker", "music", "crosshair", "reload", "zoom",
        ];
        for (var i = 0; i < names.Length; i++)
        {
            var cell = new Vector2(20 + i % 5 * 54, 70 + i / 5 * 60);
            var tile = Card($"IconTile{i}", t, TopLeft, new Vector2(46, 46), cell, new Color(1f, 1f, 1f, 0.08f));
            Icon($"Icon_{names[i]}", tile.Transform, names[i], Centre, new Vector2(34, 34));
        }
    }

    private static void Carousel(Transform root)
    {
        var strip = Node("EnvironmentCarousel", root, BottomCentre, new Vector2(760, 210), new Vector2(0, -26));
        strip.AddComponent(new HorizontalCarousel { StartCentreIndex = 0, Spacing = 230f, CurveDrop = 12f });
        var pill = Card("CarouselCaption", root, BottomCentre, new Vector2(270, 44), new Vector2(0, -232));
        var swatch = Node("CentreSwatch", pill.Transform, Left, new Vector2(22, 22), new Vector2(16, 0)).AddComponent(new UiImage { CornerRadius = 11f, BlocksPointer = false });
        var label = Label("CarouselCentre", pill.Transform, "Centre: Forest", ButtonSize, Centre, new Vector2(220, 36), new Vector2(14, 0), TextAlign.Center);
        (string Title, string Picture, string Swatch, bool Locked)[] entries =
        [
            ("Forest", "forest", "#E04B3C", false), ("Jungle", "jungle", "#3FAE4F", false), ("Desert", "desert", "#3C6FE0", false),
            ("Canyon", "desert", "#E0C23C", true), ("Lakes", "forest", "#C03CE0", true),
        ];
        for (var i = 0; i < entries.Length; i++)
        {
            var (title, picture, colour, isLocked) = entries[i];
            var item = Node($"Env{i}", strip.Transform, Centre, new Vector2(200, 150));
            var card = item.AddComponent(new UiImage { Color = CardColor, CornerRadius = 12f });
            item.AddComponent(new UiButton());
            var view = new GameObject($"Env{i}Picture", item.Transform);
            view.AddComponent(new UiRect()).Stretch(6f);
            var image = view.AddComponent(new UiRawImage { Texture = picture });
            var caption = Card($"Env{i}Caption", item.Transform, new Vector2(0.5f, 1f), new Vector2(188, 34), new Vector2(0, -6), new Color(0f, 0f, 0f, 0.55f));
            caption.GetComponent<UiImage>()!.BlocksPointer = false;
            Label($"Env{i}Title", caption.Transform, title, BodySize, Centre, new Vector2(170, 30), align: TextAlign.Center);
            if (isLocked)
            {
                Icon($"Env{i}Lock", item.Transform, "padlock", Centre, new Vector2(54, 54), new Vector2(0, -14));
            }
            item.AddComponent(new GalleryItem { Title = title, Swatch = Color.FromHex(colour), Picture = image, Card = card, CentreLabel = label, CentreSwatch = swatch });
        }
    }
}
