using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Platform.Art;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Consent;

/// <summary>
/// The consent form of the ads SDK (stand-in), drawn as a card in the game's window. Either choice records
/// consent as obtained (the choice itself decides whether ads are chosen for the player).
/// </summary>
public static class ConsentForm
{
    public const string ScreenName = "Consent Form";
    public const string AcceptButton = "ConsentAccept";
    public const string DeclineButton = "ConsentDecline";

    /// <summary>The privacy options form's way out (Escape too): the earlier choice stays.</summary>
    public const string CloseButton = "ConsentClose";

    /// <summary>Above the game's menus and the ad overlays.</summary>
    public const int SortOrder = 1000;

    private const float LoadSeconds = 0.2f;

    private static GameObject? shown;

    static ConsentForm() => GameRuntime.RegisterProcessReset(() => shown = null);

    public static bool IsShowing => shown.IsAlive();

    /// <summary>Shows the form when consent is still required; reports when it is dismissed (or at once when not required).</summary>
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        if (ConsentInformation.ConsentStatus != ConsentStatus.Required)
        {
            SdkDispatcher.Post(0f, () => onDismissed(null));
            return;
        }
        LoadAndShow(onDismissed, "Your privacy", closable: false);
    }

    /// <summary>Lets the player change his choice; fails where consent does not apply.</summary>
    public static void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        if (ConsentInformation.PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            SdkDispatcher.Post(0f, () => onDismissed(new FormError(5, "Privacy options are not required on this device.")));
            return;
        }
        LoadAndShow(onDismissed, "Privacy options", closable: true);
    }

    // The first start's form waits for an answer; the privacy options only offer to change one already given.
    private static void LoadAndShow(Action<FormError?> onDismissed, string title, bool closable)
    {
        var settings = ConsentSettings.Load();
        SdkDispatcher.Post(LoadSeconds, () =>
        {
            if (settings.FormError.Length > 0)
            {
                onDismissed(new FormError(1, settings.FormError));
                return;
            }
            if (IsShowing)
            {
                onDismissed(new FormError(3, "A consent form is already showing."));
                return;
            }
            shown = Build(title, closable, personalised =>
            {
                if (shown is null)
                {
                    return; // a second click in the same frame
                }
                if (personalised is { } choice)
                {
                    ConsentInformation.Store(ConsentStatus.Obtained, choice);
                }
                GameObject.Destroy(shown);
                shown = null;
                onDismissed(null);
            });
        });
    }

    private static string CurrentChoice(bool personalised) =>
        personalised ? "Your choice now: Consent (ads chosen for you)" : "Your choice now: Do not consent";

    /// <param name="choose">The player's answer: personalised ads or not, or none when a closable form was closed.</param>
    private static GameObject Build(string title, bool closable, Action<bool?> choose)
    {
        var screen = OverlayKit.Screen(ScreenName, SortOrder);
        GameObject.KeepAcrossLoads(screen);
        var card = OverlayKit.Card(screen.Transform, "Card", new Vector2(720, 390));
        var top = new Vector2(0.5f, 0f);
        OverlayKit.Icon(card.Transform, "Padlock", IconNames.Padlock, top, new Vector2(44, 44), new Vector2(0, 28));
        OverlayKit.Label(card.Transform, "Title", title, OverlayKit.TitleSize, top, new Vector2(640, 50), new Vector2(0, 80));
        OverlayKit.Label(card.Transform, "Body",
            "Hunting Stand is free because it shows ads.\n" +
            "With your consent, ads can be chosen for you using\n" +
            "data from this device. Without it you still see ads,\n" +
            "just less relevant ones. You can change this later.",
            OverlayKit.BodySize, top, new Vector2(620, 100), new Vector2(0, 150), color: OverlayKit.MutedText);
        var bottom = new Vector2(0.5f, 1f);
        var decline = OverlayKit.Button(card.Transform, DeclineButton, "Do not consent", bottom, new Vector2(290, 56), new Vector2(-155, -36), primary: false);
        var accept = OverlayKit.Button(card.Transform, AcceptButton, "Consent", bottom, new Vector2(290, 56), new Vector2(155, -36), primary: true);
        decline.Clicked += () => choose(false);
        accept.Clicked += () => choose(true);
        if (closable)
        {
            // The player came to change an answer: say which one stands.
            OverlayKit.Label(card.Transform, "CurrentChoice", CurrentChoice(ConsentInformation.Personalised), OverlayKit.BodySize, top,
                new Vector2(620, 30), new Vector2(0, 262), color: OverlayKit.Accent);
            var close = OverlayKit.Button(card.Transform, CloseButton, "", new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-20, 20), primary: false,
                icon: IconNames.Cross);
            close.Cancel = true;
            close.Clicked += () => choose(null);
        }
        return screen;
    }
}
