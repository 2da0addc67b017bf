using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// On the menu canvas: shows the main menu once when it starts, and draws the canvas through the menu camera in
/// the menu scene (build index 4) and as a screen overlay elsewhere. On the desktop both draw the same; the
/// choice is kept in <see cref="DrawsThroughCamera"/>.
/// </summary>
public sealed class MyUICameraSettings : Behaviour
{
    public const int MenuSceneBuildIndex = 4;

    public Camera? cam;
    public int ab = 1;
    public GameObject? mainMenu;

    public bool DrawsThroughCamera { get; private set; }

    protected override void OnStart()
    {
        cam ??= Camera.Main;
        if (ab == 1)
        {
            ab = 2;
            mainMenu?.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        cam ??= Camera.Main;
        DrawsThroughCamera = SceneLoader.Active.BuildIndex == MenuSceneBuildIndex && cam is not null;
    }
}
