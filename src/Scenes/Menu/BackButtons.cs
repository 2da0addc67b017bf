using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The back button of a carousel panel and its greyed twin in the same place: the panel's controller shows one
/// or the other (the greyed one after a completed level).
/// </summary>
public static class BackButtons
{
    public static (GameObject Enabled, GameObject Greyed) Make(string name, Transform panel, Action back)
    {
        var size = new Vector2(180f, 56f);
        var offset = new Vector2(32f, -28f);
        var enabled = Buttons.Make(name, panel, "Back", Ui.BottomLeft, size, offset, back, icon: "arrow-left");
        var greyed = Buttons.Make(name + "Disabled", panel, "Back", Ui.BottomLeft, size, offset, static () => { }, icon: "arrow-left");
        greyed.Interactable = false;
        greyed.GameObject.GetComponent<UiImage>()!.Color = greyed.Disabled;
        return (enabled.GameObject, greyed.GameObject);
    }
}
