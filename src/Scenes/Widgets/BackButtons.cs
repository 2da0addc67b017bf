using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// The two back buttons of a selection panel in the same place: the working one, and a greyed one the panel
/// shows instead after a completed level.
/// </summary>
public static class BackButtons
{
    public readonly record struct Pair(GameObject Enabled, GameObject Disabled);

    public static Pair Make(string name, Transform panel, Action back)
    {
        var size = new Vector2(180f, 56f);
        var offset = new Vector2(32f, -28f);
        var enabled = Buttons.Make(name, panel, "Back", Ui.BottomLeft, size, offset, back, icon: IconNames.ArrowLeft);
        enabled.Cancel = true;
        var greyed = Buttons.Make(name + "Disabled", panel, "Back", Ui.BottomLeft, size, offset, static () => { }, icon: IconNames.ArrowLeft);
        greyed.Interactable = false;
        greyed.GameObject.GetComponent<UiImage>()!.Color = greyed.Disabled;
        return new Pair(enabled.GameObject, greyed.GameObject);
    }
}
