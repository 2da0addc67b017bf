using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>The corner marks of a classic level tile: a padlock while it is shut, a tick once it is won.</summary>
internal static class LevelMarks
{
    public static GameObject Lock(Transform tile, float size) => Mark("Lock", tile, IconNames.Padlock, size);

    public static GameObject Won(Transform tile, float size) => Mark("Won", tile, IconNames.Check, size);

    // Both in the same corner: a won level is open, so the two never show together. White reads on the accent and on the grey of a shut tile.
    private static GameObject Mark(string name, Transform tile, Icon icon, float size)
    {
        var mark = Ui.Icon(name, tile, icon, Ui.TopRight, size, new Vector2(-size / 4f, size / 4f), Palette.Text).GameObject;
        mark.SetActive(false);
        return mark;
    }
}
