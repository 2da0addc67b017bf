using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Game.UI.Level;
using static HuntingStand.Scenes.Hunting.HuntWidgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The on-screen hunting interface: buttons, health bar, time and animals-left labels, crosshair, ammunition, pain flash.</summary>
internal static class HudBuilder
{
    public sealed record Hud(HUDMenuController Panel, UiButton Fire, UiButton Zoom, UiButton Reload, UiButton Pause);

    public static Hud Build(Transform canvas)
    {
        var obj = Fill("HUD", canvas);
        var pain = new GameObject("Pain flash", obj.Transform);
        pain.AddComponent<UiRect>().Stretch();
        var flash = pain.AddComponent(new UiRawImage { Color = new Color(0.75f, 0.02f, 0.02f, 0.55f), Alpha = 0f });

        var healthBack = Box("Health", obj.Transform, Vector2.Zero, new Vector2(300f, 22f), new Vector2(28f, 34f), new Color(0f, 0f, 0f, 0.55f), 11f);
        var fill = Box("Health fill", healthBack.Transform, new Vector2(0f, 0.5f), new Vector2(296f, 18f), new Vector2(2f, 0f), new Color(0.35f, 0.85f, 0.3f, 0.95f), 9f);
        var bar = fill.GetComponent<UiImage>()!;
        bar.Fill = FillMethod.Horizontal;
        Label("Health caption", obj.Transform, Vector2.Zero, new Vector2(300f, 24f), new Vector2(30f, 8f), "HEALTH", 18f, TextAlign.Left, Soft);

        Box("Timer back", obj.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 92f), new Vector2(0f, 14f), new Color(0f, 0f, 0f, 0.45f), 16f);
        var time = Label("TimeLabel", obj.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 50f), new Vector2(0f, 16f), "00:00", 44f);
        Label("Animals caption", obj.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 20f), new Vector2(0f, 64f), "ANIMALS LEFT", 15f, colour: Soft);
        var beasts = Label("BeastsLabel", obj.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 28f), new Vector2(0f, 80f), "0 / 0", 24f, colour: Accent);

        var ammoText = Label("Ammo", obj.Transform, new Vector2(0f, 1f), new Vector2(260f, 48f), new Vector2(30f, -40f), "", 40f, TextAlign.Left);
        Label("Ammo caption", obj.Transform, new Vector2(0f, 1f), new Vector2(260f, 22f), new Vector2(32f, -92f), "ROUNDS", 16f, TextAlign.Left, Soft);
        var grenadeText = Label("Grenades", obj.Transform, new Vector2(0f, 1f), new Vector2(200f, 30f), new Vector2(30f, -130f), "", 20f, TextAlign.Left);

        var aim = Crosshair(obj.Transform);

        var fire = Button("FireButton", obj.Transform, new Vector2(1f, 1f), new Vector2(150f, 150f), new Vector2(-40f, -40f), "FIRE", 30f, new Color(0.7f, 0.16f, 0.1f, 0.8f));
        var zoom = Button("ZoomButton", obj.Transform, new Vector2(1f, 1f), new Vector2(104f, 104f), new Vector2(-210f, -60f), "ZOOM", 22f);
        var reload = Button("ReloadButton", obj.Transform, new Vector2(1f, 1f), new Vector2(104f, 104f), new Vector2(-70f, -210f), "RELOAD", 20f);
        var pause = Button("PauseButton", obj.Transform, new Vector2(1f, 0f), new Vector2(72f, 72f), new Vector2(-28f, 24f), "II", 30f);

        var hud = obj.AddComponent(new HUDMenuController
        {
            healthbar = bar,
            painflashtexture = flash,
            TimeLabel = time,
            BeastsLabel = beasts,
            ammoText = ammoText,
            grenadeText = grenadeText,
            AIM = aim,
            TapOnZoomButton = zoom.GameObject,
        });
        fire.PressedDown += hud.FirePressed;
        fire.Released += hud.FireReleased;
        zoom.PressedDown += hud.ZoomPressed;
        reload.PressedDown += hud.ReloadingPRessed;
        reload.Released += hud.ReloadingUnpressed;
        return new Hud(hud, fire, zoom, reload, pause);
    }

    private static GameObject Crosshair(Transform parent)
    {
        var aim = new GameObject("Crosshair", parent);
        aim.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f));
        var colour = new Color(1f, 1f, 1f, 0.85f);
        Box("Up", aim.Transform, new Vector2(0.5f, 0f), new Vector2(2f, 13f), Vector2.Zero, colour);
        Box("Down", aim.Transform, new Vector2(0.5f, 1f), new Vector2(2f, 13f), Vector2.Zero, colour);
        Box("Left", aim.Transform, new Vector2(0f, 0.5f), new Vector2(13f, 2f), Vector2.Zero, colour);
        Box("Right", aim.Transform, new Vector2(1f, 0.5f), new Vector2(13f, 2f), Vector2.Zero, colour);
        Box("Dot", aim.Transform, new Vector2(0.5f, 0.5f), new Vector2(3f, 3f), Vector2.Zero, Accent);
        return aim;
    }
}
