using HuntingStand.Engine.Core;

namespace HuntingStand.Platform.Ads;

/// <summary>Process-wide options of the mobile ads SDK (stand-in).</summary>
public static class MobileAds
{
    static MobileAds() => GameRuntime.RegisterProcessReset(() =>
    {
        PausesAppDuringFullScreenAds = false;
        RaiseAdEventsOnMainThread = false;
    });

    /// <summary>On iPhone: whether the app is paused while a full-screen ad shows.</summary>
    public static bool PausesAppDuringFullScreenAds { get; private set; }

    /// <summary>Whether ad events are raised on the main thread (the stand-in always raises them there).</summary>
    public static bool RaiseAdEventsOnMainThread { get; set; }

    public static void SetiOSAppPauseOnBackground(bool pause) => PausesAppDuringFullScreenAds = pause;
}

/// <summary>Targeting of an ad request; the game sends empty ones.</summary>
public sealed class AdRequest;
