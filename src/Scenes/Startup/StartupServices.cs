using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Scenes.Startup;

/// <summary>
/// The objects of the start scene that outlive it: the ad facade (whose start-up routine gathers consent and
/// then moves on to the menu scene), the games-services facade, the review link and analytics.
/// </summary>
public static class StartupServices
{
    /// <summary>Where the start-up goes after the splash: the forwarding chain that ends in "MainMenu".</summary>
    public static readonly SceneName MenuSceneName = SceneNames.StartupNew;

    public static void Add()
    {
        ServicesContent.AddAdManager(MenuSceneName);
        ServicesContent.AddGamesServices();
        ServicesContent.AddReviewAndAnalytics();
    }
}
