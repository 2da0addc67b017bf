using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>
/// The full-screen ad the stand-in networks draw in the game's window. While it is up it owns the input (the hunt
/// under it hears nothing, the cursor is free to press its buttons) and holds game time; both come back as the
/// game left them when it closes. One screen at a time.
/// </summary>
public static class AdScreen
{
    public enum Kind
    {
        /// <summary>A house ad with a close button after a few seconds.</summary>
        Interstitial,

        /// <summary>A video with a countdown that pays only when watched to the end.</summary>
        Video,

        /// <summary>A welcome card shown at start and on coming back to the game.</summary>
        AppOpen,
    }

    public readonly record struct Callbacks(Action Clicked, Action? Rewarded, Action Closed);

    public const string ScreenName = "AdScreen";
    public const string CloseButton = "AdClose";
    public const string CallToActionButton = "AdCallToAction";

    /// <summary>Above the menus, the HUD and the rewarded-video overlay; below the consent form.</summary>
    public const int SortOrder = 900;

    private static AdScreenView? showing;

    static AdScreen() => GameRuntime.RegisterProcessReset(() => showing = null);

    public static bool IsShowing => showing.IsAlive();

    /// <summary>The kind of the screen that is up, or null.</summary>
    public static Kind? ShowingKind => IsShowing ? showing!.ScreenKind : null;

    internal static void Open(Kind kind, AdsStandInSettings settings, Callbacks callbacks)
    {
        var root = AdScreenLayout.Build(kind, out var parts);
        GameObject.KeepAcrossLoads(root);
        showing = root.AddComponent(new AdScreenView(kind, parts, callbacks,
            kind == Kind.Video ? settings.VideoSeconds : kind == Kind.Interstitial ? settings.CloseAfter : 0f));
        Input.Devices.Captured = true;
        Time.GameTimeHeld = true;
        Log.Info($"Stand-in ad screen opened: {kind}.");
    }

    /// <summary>Called as the screen goes away at the end of its last frame, so nothing in that frame sees the input.</summary>
    internal static void Closed(AdScreenView view, Callbacks callbacks, bool rewarded)
    {
        if (showing == view)
        {
            showing = null;
        }
        Input.Devices.Captured = false;
        Time.GameTimeHeld = false;
        Log.Info($"Stand-in ad screen closed: {view.ScreenKind}{(view.ScreenKind == Kind.Video ? rewarded ? ", watched to the end" : ", closed early" : string.Empty)}.");
        SdkDispatcher.Post(0f, callbacks.Closed);
    }
}
