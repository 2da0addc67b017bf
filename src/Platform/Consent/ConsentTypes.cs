namespace HuntingStand.Platform.Consent;

/// <summary>What the consent service knows about this device's consent; kept across runs.</summary>
public enum ConsentStatus
{
    /// <summary>Nothing is known yet (no update has succeeded on this device).</summary>
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Whether this device must be offered a way to change its consent choice.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}

/// <summary>Options of a consent information update.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>True when the user is under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}

/// <summary>Why an update or a form failed.</summary>
public sealed record FormError(int ErrorCode, string Message);
