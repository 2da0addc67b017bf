using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The shot's marks on the HUD: the muzzle flash at the view's edges, the hit and kill marks at the crosshair, the breath below it.</summary>
internal static class HudMarks
{
    private static readonly Color FlashColour = Color.FromHex("#FFD68A");

    /// <summary>The flash goes first (under everything); call the marks after the crosshair so they draw over it.</summary>
    public static UiRawImage Flash(Transform hud)
    {
        var flash = Ui.Fill("MuzzleFlash", hud).AddComponent(new UiRawImage { Texture = PictureNames.Vignette, Color = FlashColour, Alpha = 0f });
        return flash;
    }

    public static ShotMarks Marks(Transform hud, UiRawImage flash)
    {
        var hit = Ui.Icon("HitMark", hud, IconNames.HitMark, Ui.Centre, 56f).GameObject;
        var kill = Ui.Icon("KillMark", hud, IconNames.KillMark, Ui.Centre, 96f).GameObject;
        var word = Ui.Label("ShotWord", hud, "", TextSize.Button, Ui.Centre, new Vector2(420f, 32f), new Vector2(0f, 70f), TextAlign.Center);
        var breath = Ui.Label("BreathText", hud, "", TextSize.Body, Ui.Centre, new Vector2(260f, 26f), new Vector2(0f, 104f), TextAlign.Center);
        hud.GameObject.AddComponent(new BreathLabel { text = breath });
        hit.SetActive(false);
        kill.SetActive(false);
        return hud.GameObject.AddComponent(new ShotMarks { hitMark = hit, killMark = kill, word = word, muzzleFlash = flash });
    }
}
