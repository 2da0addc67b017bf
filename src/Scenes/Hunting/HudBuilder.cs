using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Audio;
using HuntingStand.Platform.Controls;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The on-screen hunting interface: buttons, health bar, time and animals-left labels, crosshair, ammunition, pain flash.</summary>
internal static class HudBuilder
{
    public sealed record Hud(HUDMenuController Panel, UiButton Fire, UiButton Zoom, UiButton Reload, UiButton Grenade, UiButton Pause, CreeperWarning Warning);

    public static Hud Build(Transform canvas)
    {
        var obj = Ui.Fill("HUD", canvas);
        var pain = Ui.Fill("PainFlash", obj.Transform);
        var flash = pain.AddComponent(new UiRawImage { Texture = PictureNames.Vignette, Color = new Color(0.85f, 0.05f, 0.05f), Alpha = 0f });
        var muzzleFlash = HudMarks.Flash(obj.Transform);
        var warning = Warning(obj.Transform);
        var bar = HealthCard(obj.Transform);
        var (time, beasts) = TimerCard(obj.Transform);
        var ammo = HudCards.Ammo(obj.Transform);
        var aim = HudCards.Crosshair(obj.Transform);
        HudMarks.Marks(obj.Transform, muzzleFlash);
        var controls = OnScreenControls(obj.Transform);
        // Beside the grenade button, on the HUD itself: the note shows with the on-screen buttons hidden too.
        var empty = HudHints.Note("EmptyGrenadeNote", obj.Transform, TimedNote.NoGrenadesText, Ui.BottomRight, 330f, new Vector2(-314f, -264f));
        // Over the ammunition card, where the gun in hand is named by its count.
        var (emptyPlace, emptyPlaceText) = HudHints.WordedNote("EmptyPlaceNote", obj.Transform, "", Ui.BottomLeft, 340f, new Vector2(20f, -92f));
        // Under the crosshair, where the eye is while a dead gun is clicked.
        var outOfAmmo = HudHints.Note("OutOfAmmoNote", obj.Transform, weaponselector.OutOfAmmoText, Ui.Centre, 500f, new Vector2(0f, 120f));
        outOfAmmo.SetActive(false);
        var pause = HudCards.Pause(obj.Transform, static () => { });

        // The on-screen controls answer a click even while the mouse looks around (a script's click, a freed cursor).
        foreach (var button in (ReadOnlySpan<UiButton>)[controls.Fire, controls.Zoom, controls.Reload, controls.Grenade])
        {
            button.ClickableWhileCaptured = true;
        }
        var hud = obj.AddComponent(new HUDMenuController
        {
            healthbar = bar,
            painflashtexture = flash,
            TimeLabel = time,
            BeastsLabel = beasts,
            ammoText = ammo,
            outOfAmmoNote = outOfAmmo,
            grenadeText = controls.GrenadeCount,
            AIM = aim,
            TapOnZoomButton = controls.Zoom.GameObject,
            onScreenControls = controls.Root,
            emptyGrenadeNote = obj.AddComponent(new TimedNote { note = empty, Seconds = TimedNote.NoGrenadesSeconds }),
            emptyPlaceNote = obj.AddComponent(new TimedNote { note = emptyPlace, Seconds = TimedNote.EmptyPlaceSeconds }),
            emptyPlaceText = emptyPlaceText,
        });
        HudHints.Captions(obj.Transform, [(controls.Fire, ControlNames.Fire), (controls.Zoom, ControlNames.Aim), (controls.Reload, ControlNames.Reload),
            (controls.Grenade, ControlNames.Grenade)], pause);
        HudHints.Strip(obj.Transform);
        HudHints.HipMisses(obj.Transform);
        HudHints.SoundCaptions(obj.Transform);
        Connect(controls, hud);
        return new Hud(hud, controls.Fire, controls.Zoom, controls.Reload, controls.Grenade, pause, warning);
    }

    private static UiImage HealthCard(Transform hud)
    {
        var health = Ui.Card("HealthCard", hud, Ui.TopLeft, new Vector2(330f, 56f), new Vector2(20f, 18f), HudCards.Shade);
        Ui.Icon("HealthIcon", health.Transform, IconNames.Heart, Ui.Left, 30f, new Vector2(12f, 0f));
        var bar = Ui.Bar("HealthBar", health.Transform, Ui.Left, new Vector2(260f, 16f), new Vector2(54f, 0f));
        bar.Color = Color.FromHex("#5CC16A");
        bar.FillAmount = 1f;
        return bar;
    }

    private static (UiText Time, UiText Beasts) TimerCard(Transform hud)
    {
        // The caption sits inside the card: under it, on a pale sky, it could not be read.
        var timer = Ui.Card("TimerCard", hud, Ui.Top, new Vector2(230f, 116f), new Vector2(0f, 64f), HudCards.Shade);
        Ui.Icon("TimerIcon", timer.Transform, IconNames.Clock, Ui.TopLeft, 28f, new Vector2(16f, 14f));
        var time = Ui.Label("TimeLabel", timer.Transform, "00:00", TextSize.Title, Ui.Top, new Vector2(170f, 52f), new Vector2(16f, 6f), TextAlign.Center);
        var beasts = Ui.Label("BeastsLabel", timer.Transform, "0 / 0", TextSize.Button, Ui.Top, new Vector2(200f, 30f), new Vector2(0f, 56f),
            TextAlign.Center, Palette.Accent);
        Ui.Label("BeastsCaption", timer.Transform, "TARGETS LEFT", TextSize.Small, Ui.Top, new Vector2(230f, 20f), new Vector2(0f, 88f), TextAlign.Center,
            Palette.TextMuted);
        return (time, beasts);
    }

    private sealed record Controls(GameObject Root, UiButton Fire, UiButton Zoom, UiButton Reload, UiButton Grenade, UiText GrenadeCount);

    private static Controls OnScreenControls(Transform hud)
    {
        // The big on-screen controls sit together, so the desktop setting that hides them hides them at once. They
        // stand clear of the bottom-right corner, where the second banner goes.
        var controls = Ui.Fill("OnScreenControls", hud).Transform;
        var fire = Buttons.Make("FireButton", controls, "FIRE", Ui.BottomRight, new Vector2(150f, 150f), new Vector2(-36f, -66f), static () => { },
            ButtonStyle.Primary, IconNames.Crosshair, TextSize.Button);
        var zoom = Buttons.Make("ZoomButton", controls, "", Ui.BottomRight, new Vector2(96f, 96f), new Vector2(-206f, -90f), static () => { },
            icon: IconNames.Zoom);
        var reload = Buttons.Make("ReloadButton", controls, "", Ui.BottomRight, new Vector2(96f, 96f), new Vector2(-60f, -236f), static () => { },
            icon: IconNames.Reload);
        var grenade = Buttons.Make("GrenadeButton", controls, "", Ui.BottomRight, new Vector2(96f, 96f), new Vector2(-206f, -236f), static () => { },
            icon: IconNames.Grenade);
        var count = Ui.Label("GrenadeText", grenade.Transform, "0", TextSize.Body, Ui.BottomRight, new Vector2(40f, 26f), new Vector2(-6f, -4f),
            TextAlign.Right, Palette.Accent);
        return new Controls(controls.GameObject, fire, zoom, reload, grenade, count);
    }

    // Press and release rather than a click: fire and reload hold their flag while down, a grenade is aimed while
    // held and thrown when let go, and the zoom toggles as soon as it is pressed.
    private static void Connect(Controls controls, HUDMenuController hud)
    {
        controls.Fire.PressedDown += hud.FirePressed;
        controls.Fire.Released += hud.FireReleased;
        controls.Zoom.PressedDown += hud.ZoomPressed;
        controls.Reload.PressedDown += hud.ReloadingPRessed;
        controls.Reload.Released += hud.ReloadingUnpressed;
        controls.Grenade.PressedDown += hud.GrenadePressed;
        controls.Grenade.Released += hud.GrenadeReleased;
    }

    /// <summary>The creeper warning: red glows at the screen's edges and a banner under the timer.</summary>
    private static CreeperWarning Warning(Transform hud)
    {
        var left = Ui.Box("CreeperEdgeLeft", hud, Ui.Left, new Vector2(130f, 720f)).AddComponent(
            new UiRawImage { Texture = PictureNames.EdgeLeft, Color = new Color(0.85f, 0.05f, 0.04f, 0.8f), Alpha = 0f });
        var right = Ui.Box("CreeperEdgeRight", hud, Ui.Right, new Vector2(130f, 720f)).AddComponent(
            new UiRawImage { Texture = PictureNames.EdgeRight, Color = new Color(0.85f, 0.05f, 0.04f, 0.8f), Alpha = 0f });
        // Under the timer card and its caption, so the warning never hides the count.
        var banner = Ui.Card("CreeperBanner", hud, Ui.Top, new Vector2(400f, 50f), new Vector2(0f, 194f), new Color(0.45f, 0.03f, 0.02f, 0.85f));
        Ui.Icon("CreeperBannerIcon", banner.Transform, IconNames.Warning, Ui.Left, 32f, new Vector2(14f, 0f));
        var text = Ui.Label("CreeperBannerText", banner.Transform, CreeperWarning.AheadText, TextSize.Button, Ui.Right, new Vector2(340f, 50f),
            new Vector2(-10f, 0f), TextAlign.Center);
        banner.SetActive(false);
        var voice = banner.Transform.Parent!.GameObject.AddComponent(new AudioSource { Volume = 0.9f });
        return banner.Transform.Parent.GameObject.AddComponent(new CreeperWarning
        {
            banner = banner,
            bannerText = text,
            leftEdge = left,
            rightEdge = right,
            voice = voice,
            screech = SoundCatalogue.CreeperScreech,
        });
    }
}
