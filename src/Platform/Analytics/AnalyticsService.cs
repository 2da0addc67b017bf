using System.Globalization;
using System.Text;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Analytics;

/// <summary>Result of the analytics SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>
/// The analytics SDK (stand-in): a dependency check whose result comes from "analytics.cfg"
/// (<c>dependencies = available | missing | disabled</c>), a collection switch, and user properties and
/// events written as lines to "analytics.log" in the data folder while collection is on.
/// </summary>
public static class AnalyticsService
{
    public const string SettingsFileName = "analytics.cfg";
    public const string LogFileName = "analytics.log";

    static AnalyticsService() => GameRuntime.RegisterProcessReset(() => CollectionEnabled = false);

    public static bool CollectionEnabled { get; private set; }

    /// <summary>Checks (and would repair) the SDK's dependencies; the status arrives on a later frame.</summary>
    public static void CheckAndFixDependencies(Action<DependencyStatus> onComplete)
    {
        var status = StandInFile.Read(SettingsFileName).Choice(SettingsFileName, "dependencies", "available", "available", "missing", "disabled") switch
        {
            "missing" => DependencyStatus.UnavailableMissing,
            "disabled" => DependencyStatus.UnavailableDisabled,
            _ => DependencyStatus.Available,
        };
        SdkDispatcher.Post(0.1f, () => onComplete(status));
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public static void SetUserProperty(string name, string value) => Append("property", name, value, null);

    public static void LogEvent(string name, string parameterName, string parameterValue) => Append("event", name, parameterName, parameterValue);

    private static void Append(string kind, string name, string first, string? second)
    {
        if (!CollectionEnabled)
        {
            return;
        }
        var line = new StringBuilder();
        line.Append(DeviceClock.Now.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture)).Append('\t').Append(kind)
            .Append('\t').Append(Clean(name)).Append('\t').Append(Clean(first));
        if (second is not null)
        {
            line.Append('\t').Append(Clean(second));
        }
        line.Append('\n');
        try
        {
#pragma warning disable RS0030 // an append-only record of events, like the debug log, not a save to replace whole
            File.AppendAllText(StandInFile.PathOf(LogFileName), line.ToString());
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics line could not be written: {e.Message}");
        }
    }

    /// <summary>Values come from the game: keep each on its own field of its own line.</summary>
    private static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }
        var clean = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            clean.Append(char.IsControl(c) ? ' ' : c);
        }
        return clean.ToString();
    }
}
