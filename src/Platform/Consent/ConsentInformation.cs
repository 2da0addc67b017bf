using HuntingStand.Engine.Core;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Consent;

/// <summary>
/// The consent service of the ads SDK (stand-in): the device's consent status, kept across runs in
/// "consent-status.txt" of the data folder, refreshed by <see cref="Update"/> as the region demands.
/// </summary>
public static class ConsentInformation
{
    public const string StateFileName = "consent-status.txt";

    private static ConsentStatus? status;
    private static bool personalised;

    static ConsentInformation() => GameRuntime.RegisterProcessReset(() => status = null);

    public static ConsentStatus ConsentStatus
    {
        get
        {
            EnsureLoaded();
            return status!.Value;
        }
    }

    /// <summary>Whether the player agreed to ads chosen for him (only meaningful once consent is obtained).</summary>
    public static bool Personalised
    {
        get
        {
            EnsureLoaded();
            return personalised;
        }
    }

    /// <summary>Ads may be requested once consent is obtained or not needed here.</summary>
    public static bool CanRequestAds() => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public static PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => ConsentStatus switch
    {
        ConsentStatus.Unknown => PrivacyOptionsRequirementStatus.Unknown,
        ConsentStatus.NotRequired => PrivacyOptionsRequirementStatus.NotRequired,
        _ => PrivacyOptionsRequirementStatus.Required,
    };

    /// <summary>Refreshes the status for this region; reports back on a later frame with an error or none.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onComplete)
    {
        var settings = ConsentSettings.Load();
        SdkDispatcher.Post(settings.UpdateDelay, () =>
        {
            if (settings.UpdateError.Length > 0)
            {
                onComplete(new FormError(2, settings.UpdateError));
                return;
            }
            if (!settings.RegionRequiresConsent)
            {
                Store(ConsentStatus.NotRequired, personalised: false);
            }
            else if (ConsentStatus != ConsentStatus.Obtained)
            {
                Store(ConsentStatus.Required, personalised: false);
            }
            onComplete(null);
        });
    }

    /// <summary>Forgets everything stored about consent on this device.</summary>
    public static void Reset() => Store(ConsentStatus.Unknown, personalised: false);

    internal static void Store(ConsentStatus newStatus, bool personalised)
    {
        status = newStatus;
        ConsentInformation.personalised = personalised;
        StandInFile.Write(StateFileName,
        [
            new("status", newStatus.ToString()),
            new("personalised", personalised ? "true" : "false"),
        ], "Consent stored on this device.");
    }

    private static void EnsureLoaded()
    {
        if (status is not null)
        {
            return;
        }
        var file = StandInFile.Read(StateFileName);
        var text = file.Text("status", nameof(ConsentStatus.Unknown));
        if (!Enum.TryParse<ConsentStatus>(text, ignoreCase: true, out var stored) || !Enum.IsDefined(stored) || char.IsDigit(text[0]))
        {
            StandInFile.Skipped(StateFileName, $"status '{text}' is not known; consent counts as unknown");
            stored = ConsentStatus.Unknown;
        }
        status = stored;
        personalised = file.Flag(StateFileName, "personalised", false);
    }
}
