namespace HuntingStand.Platform.Orvane;

/// <summary>What a placement of the second network serves; set up with the network, not by the game.</summary>
public enum OrvanePlacementKind
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum OrvaneAdsInitializationError
{
    UNKNOWN,
    INTERNAL_ERROR,
    INVALID_ARGUMENT,
}

public enum OrvaneAdsLoadError
{
    UNKNOWN,
    INITIALIZE_FAILED,
    NO_FILL,
    INVALID_ARGUMENT,
}

public enum OrvaneAdsShowError
{
    UNKNOWN,
    NOT_INITIALIZED,
    NOT_READY,
    ALREADY_SHOWING,
    INTERNAL_ERROR,
}

/// <summary>How a shown ad ended: watched to the end, or closed before.</summary>
public enum OrvaneAdsShowCompletionState
{
    UNKNOWN,
    SKIPPED,
    COMPLETED,
}

public enum OrvaneBannerPosition
{
    TOP_LEFT,
    TOP_CENTER,
    TOP_RIGHT,
    BOTTOM_LEFT,
    BOTTOM_CENTER,
    BOTTOM_RIGHT,
    CENTER,
}

public interface IOrvaneAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(OrvaneAdsInitializationError error, string message);
}

public interface IOrvaneAdsLoadListener
{
    void OnOrvaneAdsAdLoaded(string placementId);
    void OnOrvaneAdsFailedToLoad(string placementId, OrvaneAdsLoadError error, string message);
}

public interface IOrvaneAdsShowListener
{
    void OnOrvaneAdsShowFailure(string placementId, OrvaneAdsShowError error, string message);
    void OnOrvaneAdsShowStart(string placementId);
    void OnOrvaneAdsShowClick(string placementId);
    void OnOrvaneAdsShowComplete(string placementId, OrvaneAdsShowCompletionState showCompletionState);
}

/// <summary>Callbacks of a banner load.</summary>
public sealed class BannerLoadOptions
{
    public Action? loadCallback;
    public Action<string>? errorCallback;
}

/// <summary>Callbacks of a shown banner.</summary>
public sealed class BannerOptions
{
    public Action? clickCallback;
    public Action? hideCallback;
    public Action? showCallback;
}
