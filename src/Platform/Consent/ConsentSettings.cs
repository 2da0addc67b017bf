using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Consent;

/// <summary>
/// How the consent stand-in behaves, from "consent.cfg" in the data folder, so every path can be tried:
/// <c>region = required | not_required</c>, <c>update_error = text</c> (the update fails with that message),
/// <c>form_error = text</c> (the form cannot be loaded), <c>update_delay = seconds</c>.
/// </summary>
public sealed record ConsentSettings(bool RegionRequiresConsent, string UpdateError, string FormError, float UpdateDelay)
{
    public const string FileName = "consent.cfg";

    public static ConsentSettings Load()
    {
        var file = StandInFile.Read(FileName);
        return new ConsentSettings(
            file.Choice(FileName, "region", "required", "required", "not_required") == "required",
            file.Text("update_error"),
            file.Text("form_error"),
            file.Seconds(FileName, "update_delay", 0.3f));
    }
}
