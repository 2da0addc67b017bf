using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic screens' scene changes, every one with time running again.</summary>
public static class ClassicLoad
{
    /// <summary>From a classic menu screen: the frame that shows the press, then the scene.</summary>
    public static void Start(Behaviour owner, SceneName scene) => owner.StartRoutine(Routine(scene));

    /// <summary>From the classic hunt's pause and end panels: behind the loading card when the menu stack is there.</summary>
    public static void Leave(SceneName scene)
    {
        // A scene left from a paused or finished hunt must not start frozen.
        Time.TimeScale = 1f;
        LoadingScript.Loading_Index = 0;
        if (MenuManager.Instance is { } menus)
        {
            menus.LoadScene(scene);
            return;
        }
        SceneLoader.Load(scene);
    }

    private static System.Collections.IEnumerator Routine(SceneName scene)
    {
        yield return null;
        Time.TimeScale = 1f;
        SceneLoader.Load(scene);
    }
}
