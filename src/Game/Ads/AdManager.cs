using System.Collections;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.State;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>
/// The one door to advertising: screens ask it for banners, interstitials and rewarded videos and it decides
/// which network to try. It lives on an object of the start scene that survives every load, owns the start-up
/// order of the ad layer (second network, consent, AdMob, the menu scene) and the release-date gate.
/// </summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    public const string MissingHandlerError = "Admob, Orvane or Chartboost Ad Handler/Manager is missing!";

    private static readonly Wait StartupStep = Wait.RealSeconds(1f);

    // The build's release date, filled by the scene; left empty it keeps what it gates closed.
    public int Day;
    public int Month;
    public int Year;
    public bool isTestAds;
    public SceneName MenuSceneName;

    public GoogleMobileAdsConsentControllerSS? _consentController;
    public AdSettings? settings;

    public int caseSwitchInteger;
    public int caseSwitchInteger02;
    public VideoRewardType videoRewardType;
    public int freeOneTimeWeaponIndex;
    public bool appopenAfterInit = true;
    public bool isShowingBanner;
    public bool isShowingBanner02;
    public bool isShowingBannerRect;

    public List<AdNetworkSequence> interstitialAdSequences = new();
    public List<AdNetworkSequence> rewardedAdSequences = new();

    public GameObject? adLoadingCanvas;
    public GameObject? closeButton;

    private DateTime releaseDate;

    /// <summary>Raised when a rewarded request ends with no network able to show.</summary>
    public static event Action? OnRewardedAdNotAvailable;

    static AdManager() => GameRuntime.RegisterProcessReset(() =>
    {
        OnRewardedAdNotAvailable = null;
        OnUserRewarded = null;
    });

    public IAdmobHandler? admobHandler { get; private set; }

    public IOrvaneAdsHandler? orvaneAdsHandler { get; private set; }

    /// <summary>How many times the start-up routine has been started in this run.</summary>
    public int StartupRoutinesStarted { get; private set; }

    private bool menuSceneAsked;

    // The facade does its own creation step: it keeps itself across loads but leaves duplicates alone.
    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads(GameObject);
        adLoadingCanvas?.SetActive(false);
        closeButton?.SetActive(false);
        InitializeNetworks();
        releaseDate = ReleaseDate.Build(Year, Month, Day, "Ad facade");
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnStart()
    {
        NativeAdCanvas?.SetActive(true);
        NativeAdvance_Small?.SetActive(false);
        NativeAdvance_Med?.SetActive(false);
        NativeAdvance_Large?.SetActive(false);
        adLoadingCanvas?.SetActive(false);

        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.RaiseAdEventsOnMainThread = true;

        if (_consentController is null)
        {
            Log.Error("The ad facade has no consent component; AdMob is not started.");
            return;
        }
        if (_consentController.CanRequestAds)
        {
            admobHandler?.InitAdmobMobileAds(true, true);
            StartStartupRoutine();
        }
        Log.Info("Google Mobile Ads gathering consent.");
        _consentController.GatherConsent(OnConsentGathered);
    }

    protected override void OnDisable()
    {
        try
        {
            ShowBannerSimpleAdmob(false);
            admobHandler?.HideAllBannerRects();
        }
        catch (Exception e)
        {
            // Hiding on the way out must never stop the rest of the shutdown.
            Log.Warning($"Banners could not be hidden: {e.Message}");
        }
    }

    protected override void OnDestroy() => admobHandler?.DestroyAllAdObjects();

    /// <summary>Binds the network handlers among the children and hands them their settings.</summary>
    public void InitializeNetworks()
    {
        admobHandler = GetComponentInChildren<IAdmobHandler>(includeInactive: true);
        orvaneAdsHandler = GetComponentInChildren<IOrvaneAdsHandler>(includeInactive: true);
        if (admobHandler is null || orvaneAdsHandler is null)
        {
            Log.Error(MissingHandlerError);
            admobHandler = null;
            orvaneAdsHandler = null;
            return;
        }
        admobHandler.Initialize(PositionBannerSimpleInteger(), PositionBannerSimpleInteger02(), PositionBannerRectInteger());
        orvaneAdsHandler.InitOrvaneAds();
    }

    /// <summary>True from midnight (local time) of the build's release date on.</summary>
    public bool ShowAdsForTimeCheck() => ReleaseDate.HasCome(releaseDate);

    private void OnConsentGathered(string? error)
    {
        if (error is not null)
        {
            Log.Error("Failed to gather consent with error: " + error);
            StartStartupRoutine();
        }
        else
        {
            Log.Info("Google Mobile Ads consent updated.");
        }
        if (_consentController!.CanRequestAds)
        {
            admobHandler?.InitAdmobMobileAds(true, true);
            StartStartupRoutine();
        }
    }

    private void StartStartupRoutine()
    {
        StartupRoutinesStarted++;
        StartRoutine(WaitToLoadMainMenu());
    }

    private IEnumerator WaitToLoadMainMenu()
    {
        yield return StartupStep;
        admobHandler?.RequestNewAppOpenAd();
        yield return StartupStep;
        // With consent stored the routine runs twice (first frame, then the consent update): the menus are
        // loaded once, or the player sees the main menu built a second time a moment after the first.
        if (!menuSceneAsked)
        {
            menuSceneAsked = true;
            SceneLoader.Load(MenuSceneName);
        }
        yield return StartupStep;
        admobHandler?.ShowAppOpenAd();
    }
}
