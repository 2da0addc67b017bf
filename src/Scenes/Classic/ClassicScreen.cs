using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Menu;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>
/// What every classic menu screen shares: a 3D stage behind it (the menus' meadow unless the screen brings its
/// own), the menu music on its camera with the music switch, a full-screen panel, its title and caption.
/// </summary>
internal static class ClassicScreen
{
    public static Transform Build(Scene scene, string name, string title, string caption, Camera? stage = null)
    {
        var camera = stage ?? MenuBackdrop.Build(scene);
        var canvas = Ui.Canvas(name + "Canvas");
        var panel = Ui.Fill(name, canvas.Transform);
        // The title's box ends short of the top banner's slot (468 wide, centred), so the ad never covers it.
        Ui.Label("Title", panel.Transform, title, TextSize.Title, Ui.TopLeft, new Vector2(360f, 56f), new Vector2(36f, 22f));
        Ui.Label("Caption", panel.Transform, caption, TextSize.Body, Ui.TopLeft, new Vector2(760f, 28f), new Vector2(38f, 78f), TextAlign.Left,
            Palette.TextMuted);
        MusicButtons.Make(camera.GameObject, SoundCatalogue.MenuMusic, panel.Transform, Ui.TopRight, new Vector2(-24f, 84f));
        return panel.Transform;
    }
}
