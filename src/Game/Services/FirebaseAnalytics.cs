using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Analytics;

namespace HuntingStand.Game.Services;

/// <summary>Starts analytics at creation and offers one event call for the scenes.</summary>
public sealed class FirebaseAnalytics : Behaviour
{
    protected override void OnCreate() => AnalyticsService.CheckAndFixDependencies(status =>
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }
        AnalyticsService.SetAnalyticsCollectionEnabled(true);
    });

    /// <summary>Sets the user property <paramref name="Identifier"/> and logs the event <paramref name="SceneName"/> with it.</summary>
    public static void Event(string SceneName, string Identifier, string value)
    {
        AnalyticsService.SetUserProperty(Identifier, value);
        AnalyticsService.LogEvent(SceneName, Identifier, value);
    }
}
