/*
 * Counts up from the moment the screen is created and derives the reward, the countdown texts and
 * the right to close from that one time. Close only asks for the object's destruction; OnDestroy
 * then tells AdScreen, which gives input and game time back and posts the closed callback. Clicks
 * and rewards are posted through SdkDispatcher while the screen is still up.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>Runs one ad screen: its countdown on the game's unscaled clock (so it runs while the game is frozen) and its buttons.</summary>
internal sealed class AdScreenView(AdScreen.Kind kind, AdScreenLayout.Parts parts, AdScreen.Callbacks callbacks, float seconds) : Behaviour
{
    // The countdown's texts, made once per number, so a playing ad allocates nothing as it counts.
    private static readonly string?[] VideoTexts = new string?[601];
    /// <summary>
    /// Kept apart from VideoTexts because the same number reads differently in each.
    /// </summary>
    private static readonly string?[] CloseTexts = new string?[601];

    private float elapsed;
    /// <summary>
    /// No real second is negative, so the first Refresh always writes the texts.
    /// </summary>
    private int shownSecond = -1;
    /// <summary>
    /// Set once, so the reward is posted a single time however long the finished video stays open.
    /// </summary>
    private bool rewarded;
    private bool closing;

    public AdScreen.Kind ScreenKind => kind;

    protected override void OnCreate()
    {
        parts.Close.Clicked += Close;
        if (parts.CallToAction is not null)
        {
            parts.CallToAction.Clicked += Click;
        }
        // Sets the close button and the texts before the first update, so they don't appear in
        // their built state.
        Refresh();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (kind == AdScreen.Kind.Video && !rewarded && elapsed >= seconds)
        {
            rewarded = true;
            SdkDispatcher.Post(0f, callbacks.Rewarded ?? (() => { }));
        }
        Refresh();
        // Escape is the desktop's back: it closes the ad once closing is allowed.
        if (Input.Devices.WasPressed(Key.Escape) && CanClose)
        {
            Close();
        }
    }

    /// <summary>
    /// Hung on destruction rather than on Close, so input and game time also come back when
    /// something else destroys the screen.
    /// </summary>
    protected override void OnDestroy() => AdScreen.Closed(this, callbacks, rewarded);

    /// <summary>
    /// Only an interstitial makes the player wait. A video may be closed early, at the cost of the
    /// reward.
    /// </summary>
    private bool CanClose => kind != AdScreen.Kind.Interstitial || elapsed >= seconds;

    private void Close()
    {
        // The object lives on until the frame ends, so a button press and Escape in one frame
        // could both get here.
        if (closing || !CanClose)
        {
            return;
        }
        closing = true;
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Leaves the ad open; each press is reported.
    /// </summary>
    private void Click()
    {
        Log.Info("Stand-in ad clicked: the advertiser's page would open here.");
        SdkDispatcher.Post(0f, callbacks.Clicked);
    }

    private void Refresh()
    {
        var left = Math.Max(0f, seconds - elapsed);
        // Rounded up, so 0 appears only when the time is really over: with 6 seconds, 5.2 elapsed
        // still shows 1.
        var second = (int)MathF.Ceiling(left);
        if (parts.Progress is not null)
        {
            parts.Progress.FillAmount = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        }
        parts.Close.GameObject.SetActive(CanClose);
        // The bar and the close button are updated on each call, the texts only when the whole
        // second changes.
        if (second == shownSecond)
        {
            return;
        }
        shownSecond = second;
        if (parts.Countdown is null)
        {
            return;
        }
        parts.Countdown.Text = kind switch
        {
            AdScreen.Kind.Video when second > 0 => Countdown(VideoTexts, second, "Reward in {0} s"),
            AdScreen.Kind.Video => "Reward earned",
            _ when second > 0 => Countdown(CloseTexts, second, "Close in {0}"),
            _ => string.Empty,
        };
        if (parts.Caption is not null && kind == AdScreen.Kind.Video)
        {
            parts.Caption.Text = second > 0 ? "Watch to the end for your reward. Closing now gives no reward." : "Thanks for watching! Close the video to collect your reward.";
        }
    }

    private static string Countdown(string?[] cache, int second, string format)
    {
        // Numbers above 600 have no slot and are formatted afresh.
        if (second >= cache.Length)
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, second);
        }
        return cache[second] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, format, second);
    }
}
