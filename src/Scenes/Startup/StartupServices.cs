using HuntingStand.Engine;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// The objects of the start scene that outlive it. The ad facade (with its consent step) and the games-services
/// facade belong here; until they are connected, <see cref="MenuSceneLauncher"/> moves the start-up on to the
/// menu scene the way the facade's start-up routine will.
/// </summary>
public static class StartupServices
{
    /// <summary>Where the start-up goes after the splash: the forwarding chain that ends in "MainMenu".</summary>
    public const string MenuSceneName = "StartupNew";

    public static void Add()
    {
        var launcher = new GameObject("StartupLauncher");
        launcher.AddComponent(new MenuSceneLauncher { MenuSceneName = MenuSceneName });
    }
}
