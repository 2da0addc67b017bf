using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic screens' scene change: the frame that shows the press, then the scene, with time running again.</summary>
public static class ClassicLoad
{
    public static void Start(Behaviour owner, SceneName scene) => owner.StartRoutine(Routine(scene));

    private static System.Collections.IEnumerator Routine(SceneName scene)
    {
        yield return null;
        // A scene left from a paused or finished hunt must not start frozen.
        Time.TimeScale = 1f;
        SceneLoader.Load(scene);
    }
}
