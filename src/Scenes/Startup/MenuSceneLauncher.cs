using System.Collections;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// Leaves the splash for the menu scene after a short real-time wait. A stop-gap for the ad facade's start-up
/// routine, which does this once it sits in the start scene (remove this object then, or the menu loads twice).
/// </summary>
public sealed class MenuSceneLauncher : Behaviour
{
    public string MenuSceneName = "MainMenu";

    /// <summary>Real seconds the splash shows.</summary>
    public float SplashSeconds = 2.5f;

    protected override void OnStart() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        yield return Wait.RealSeconds(SplashSeconds);
        SceneLoader.Load(MenuSceneName);
    }
}
