using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The pieces the hunt's HUD and the practice range's share, so a player finds them in the same places.</summary>
internal static class HudCards
{
    /// <summary>The see-through dark backing of the HUD's cards.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>The magazine and spare rounds, bottom left: returns the label the inventory writes.</summary>
    public static UiText Ammo(Transform hud)
    {
        // Wide enough for an upgraded SMG's "42 / 240" beside the icon.
        var card = Ui.Card("AmmoCard", hud, Ui.BottomLeft, new Vector2(270f, 64f), new Vector2(20f, -20f), Shade);
        Ui.Icon("AmmoIcon", card.Transform, IconNames.Bullet, Ui.Left, 36f, new Vector2(12f, 0f));
        return Ui.Label("AmmoText", card.Transform, "", TextSize.Title, Ui.Right, new Vector2(210f, 64f), new Vector2(-14f, 0f), TextAlign.Right);
    }

    /// <summary>The crosshair in the middle of the view; the inventory hides it while the scope is up.</summary>
    public static GameObject Crosshair(Transform hud) => Ui.Icon("Crosshair", hud, IconNames.Crosshair, Ui.Centre, 44f).GameObject;

    /// <summary>
    /// The round pause button, top right. It answers a click even while the mouse looks around (a script's click, a
    /// freed cursor).
    /// </summary>
    public static UiButton Pause(Transform hud, Action pause)
    {
        var button = Buttons.Round("PauseButton", hud, IconNames.Pause, Ui.TopRight, new Vector2(-24f, 22f), pause, 64f);
        button.ClickableWhileCaptured = true;
        return button;
    }
}
