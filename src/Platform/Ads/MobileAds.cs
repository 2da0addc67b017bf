using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>Process-wide options and the initialisation of the mobile ads SDK (stand-in).</summary>
public static class MobileAds
{
    static MobileAds() => GameRuntime.RegisterProcessReset(() =>
    {
        PausesAppDuringFullScreenAds = false;
        RaiseAdEventsOnMainThread = false;
        InitializeRequests = 0;
    });

    /// <summary>On iPhone: whether the app is paused while a full-screen ad shows.</summary>
    public static bool PausesAppDuringFullScreenAds { get; private set; }

    /// <summary>Whether ad events are raised on the main thread (the stand-in always raises them there).</summary>
    public static bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>How many initialisations were asked for in this run.</summary>
    public static int InitializeRequests { get; private set; }

    public static void SetiOSAppPauseOnBackground(bool pause) => PausesAppDuringFullScreenAds = pause;

    /// <summary>
    /// Starts the SDK; every call reports back once, on a later frame, unless "ads.cfg" says
    /// <c>admob_init = hang</c> (then nothing ever comes back).
    /// </summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        InitializeRequests++;
        var settings = AdsStandInSettings.Load();
        if (settings.AdmobInitHangs)
        {
            Log.Warning("Stand-in ads SDK: initialisation hangs ('admob_init = hang' in ads.cfg).");
            return;
        }
        SdkDispatcher.Post(settings.AdmobInitDelay, () => onComplete(new InitializationStatus()));
    }
}

/// <summary>The state of the SDK's mediation adapters after initialisation; the stand-in has only its own.</summary>
public sealed class InitializationStatus
{
    public override string ToString() => "{ stand-in adapter: Ready }";
}

/// <summary>Targeting of an ad request; the game sends empty ones.</summary>
public sealed class AdRequest;
