using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Consent;

namespace HuntingStand.Game.Ads;

/// <summary>
/// Gathers the player's ad consent at start-up and says whether ads may be requested. It keeps nothing
/// itself: the consent service remembers the status across runs.
/// </summary>
public sealed class GoogleMobileAdsConsentControllerSS : Behaviour
{
    /// <summary>Ads may be requested once consent is obtained or not needed.</summary>
    public bool CanRequestAds => ConsentInformation.CanRequestAds();

    /// <summary>Refreshes the consent information and shows the form when it is required; calls back exactly once.</summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        Log.Info("Gathering consent.");
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(request, updateError =>
        {
            if (updateError is not null)
            {
                onComplete(updateError.Message);
                return;
            }
            if (CanRequestAds)
            {
                onComplete(null);
                return;
            }
            ConsentForm.LoadAndShowConsentFormIfRequired(formError => onComplete(formError?.Message));
        });
    }

    /// <summary>Lets the player look at and change his choice again.</summary>
    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        Log.Info("Showing privacy options form.");
        ConsentForm.ShowPrivacyOptionsForm(formError => onComplete(formError?.Message));
    }

    public void ResetConsentInformation() => ConsentInformation.Reset();
}
