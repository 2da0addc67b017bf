using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Platform;

/// <summary>The platform the game believes it runs on; the SDK stand-ins behave as on that platform.</summary>
public enum TargetPlatform
{
    Android,
    IPhone,
    Desktop,
}

/// <summary>Opens a URL outside the game (the desktop host passes it to the system opener).</summary>
public interface IUrlOpener
{
    /// <summary>Opens a link that has already been checked; it is handed on as one argument.</summary>
    void Open(string url);
}

/// <summary>Application-level services for game code.</summary>
public static class Application
{
    /// <summary>Schemes a link may use; store links are added by the build's settings.</summary>
    private static readonly HashSet<string> DefaultSchemes = new(StringComparer.OrdinalIgnoreCase) { "http", "https", "market" };

    /// <summary>Longer links are refused unread: no store or web link the game opens comes near this.</summary>
    public const int MaxUrlLength = 2048;

    private static AppState State => GameRuntime.Current.App;

    /// <summary>The persistent-data folder.</summary>
    public static string DataPath => GameRuntime.Current.DataPath;

    public static TargetPlatform Platform
    {
        get => State.Platform;
        set => State.Platform = value;
    }

    /// <summary>Seconds of inactivity before the screen may sleep; <see cref="NeverSleep"/> keeps it awake.</summary>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    public const int NeverSleep = -1;

    public static bool QuitRequested => State.QuitRequested;

    public static void Quit()
    {
        Log.Info("Application quit requested.");
        State.QuitRequested = true;
    }

    /// <summary>
    /// Opens an http, https or store link through the platform opener, as one argument and never through a shell.
    /// Anything else is refused with a warning. Returns whether it was handed on.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (url.Length > MaxUrlLength)
        {
            Log.Warning($"Refused to open a link of {url.Length:N0} characters starting '{url[..60]}': links are at most {MaxUrlLength:N0}.");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || !DefaultSchemes.Contains(uri.Scheme)
            || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            Log.Warning($"Refused to open link '{url}': only http, https and store links are opened.");
            return false;
        }
        // The text as given, not the parsed form: normalising would turn "market://details?id=x" into another link.
        State.OpenedUrls.Add(url);
        if (State.UrlOpener is null)
        {
            Log.Info($"Open link {url}");
            return true;
        }
        try
        {
            State.UrlOpener.Open(url);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Log.Warning($"Link {url} could not be opened: {e.Message}");
            return false;
        }
        return true;
    }
}

/// <summary>Per-runtime application state behind <see cref="Application"/>.</summary>
public sealed class AppState
{
    public TargetPlatform Platform { get; set; } = TargetPlatform.Android;
    public int SleepTimeout { get; set; } = 30;
    public bool QuitRequested { get; set; }
    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>Every link handed to the opener in this run, for tests.</summary>
    public List<string> OpenedUrls { get; } = new();
}
