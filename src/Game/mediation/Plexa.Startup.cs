using System.Collections;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The start-up chain: consent gates everything; then the project's switches and ad
/// configuration, app tracking, analytics, the adapters, AdMob with the first app-open ad, and
/// the hand-off that starts the remaining networks one per frame.
/// </summary>
public sealed partial class Plexa
{
    bool pluginStarted;
    bool firstAppOpenHandedOff;
    bool remainingPassStarted;

    /// <summary>Starts the chain; only the first call acts, whatever its arguments.</summary>
    public void Initialize(ProjectConfig? projectConfig, List<AdConfig>? adConfig, List<CampaignData>? campaignData)
    {
        if (isInitiated) return;
        isInitiated = true;
        Time.TimeScale = 1f;
        Log("Initializing CMP", MessageSource.PX, MessageTypes.Info);

        _privacyConsent = new PX_PrivacyConsent();
        // The flow may answer again after a failure; its one success runs the rest of the chain.
        _privacyConsent.Initialize((success, message) =>
        {
            if (success)
            {
                Log(message, MessageSource.PX, MessageTypes.Info);
                PlexaEvents.RaisePluginInitializeEvent(true, "Privacy flow completed.");
                InitializePlugin(projectConfig, adConfig, campaignData);
            }
            else
            {
                Log(message, MessageSource.PX, MessageTypes.Error);
                PlexaEvents.RaisePluginInitializeEvent(false, "Privacy flow failed.");
            }
        });
    }

    void InitializePlugin(ProjectConfig? projectConfig, List<AdConfig>? adConfig, List<CampaignData>? campaignData)
    {
        if (pluginStarted) return;
        pluginStarted = true;
        Time.TimeScale = 1f;
        Log("Initializing Plugin", MessageSource.PX, MessageTypes.Info);

        if (projectConfig is not null)
        {
            Log($"Overriding project data with: Logs({projectConfig.IsLogsEnabled}) | TestAds({projectConfig.IsTestAdsEnabled}) | " +
                $"NetworkAds({projectConfig.IsShowAdsEnabled}) | CrossPromo({projectConfig.IsShowCrossPromoEnabled})",
                MessageSource.PX, MessageTypes.Info);
            PXSettingsHelper.OverrideProjectData(projectConfig);
        }

        PXSettingsHelper._campaigns = campaignData;

        if (adConfig is { Count: > 0 }) PXSettingsHelper.SetMediationData(adConfig);
        else Log("No data present on server. Reverting to default settings !", MessageSource.PX, MessageTypes.Info);

        // On Android the tracking step answers inside the call, so the SDK step runs before the
        // flag is set; its routines only act at the end of the frame, when it is.
        InitializeAppTracking();
        isInitialized = true;
    }

    void InitializeAppTracking()
    {
        Log("Initializing AppTracking", MessageSource.PX, MessageTypes.Info);
        PX_AppTracking tracking = GameObject.AddComponent<PX_AppTracking>();
        tracking.Initialize((trackingValue, message) =>
        {
            Time.TimeScale = 1f;
            Log($"AppTracking Initialized with value: {trackingValue} ({message})", MessageSource.PX, MessageTypes.Info);
            InitializeSDKs();
        });
        Destroy(tracking);
    }

    void InitializeSDKs()
    {
        StartCoroutine(InitializeAnalytics());
        RegisterAdNetworks();
        StartCoroutine(InitializeAdMob());
        StartCoroutine(InitializeAttribution());
        StartCoroutine(InitializeAdditionalNetworks());
    }

    IEnumerator InitializeAnalytics()
    {
        yield return WaitForEndOfFrame.Instance;
        Log("Initializing Analytics", MessageSource.PX, MessageTypes.Info);
        PX_GameAnalytics? existing = GetComponent<PX_GameAnalytics>();
        if (existing != null)
        {
            _gameAnalytics = existing;
            yield break;
        }
        _gameAnalytics = GameObject.AddComponent<PX_GameAnalytics>();
        _gameAnalytics.Initialize();
    }

    // Hooks for an attribution service and further networks; this build has neither.
    IEnumerator InitializeAttribution()
    {
        yield return WaitForEndOfFrame.Instance;
    }

    IEnumerator InitializeAdditionalNetworks()
    {
        yield return WaitForEndOfFrame.Instance;
    }

    IEnumerator InitializeAdMob()
    {
        yield return WaitForEndOfFrame.Instance;
        IAdNetwork? adMob = FindNetwork(adNetworks, Networks.ADMOB);
        if (adMob is null)
        {
            // An adapter found on the object is taken over but never registered: go on without it.
            Log("No ADMOB adapter is registered; starting the remaining networks.", MessageSource.PX, MessageTypes.Warning);
            StartRemainingNetworks();
            yield break;
        }

        Log($"Initializing {adMob.Network} Ad Network]", MessageSource.PX, MessageTypes.Info);
        adMob.Initialize((success, message) =>
        {
            if (success)
            {
                RegisterInitializedNetwork(adMob);
                DeregisterNetwork(adMob);
                PlexaEvents.RaiseNetworkInitializeEvent(true, Networks.ADMOB, message);
                Log("Requesting App Open ad for app startup", MessageSource.PX, MessageTypes.Info);
                PlexaEvents.OnAppOpenLoadSuccess += OnAppOpenLoadSuccess;
                PlexaEvents.OnAppOpenLoadFailed += OnAppOpenLoadFailed;
                StartCoroutine(RequestAdFromNetwork(AdType.AppOpen, adMob, 0f, null));
            }
            else
            {
                Log(message, MessageSource.PX, MessageTypes.Error);
                RegisterFailedNetwork(adMob);
                StartRemainingNetworks();
                PlexaEvents.RaiseNetworkInitializeEvent(false, Networks.ADMOB, message);
            }
        });
    }

    // ---- the first app-open ad and the hand-off ----

    void OnAppOpenLoadSuccess(PlacementNames placement, string? msg)
    {
        PlexaEvents.OnAppOpenLoadSuccess -= OnAppOpenLoadSuccess;
        bool decided = appOpenShownAtfirstStart;
        appOpenShownAtfirstStart = true;
        if (decided)
        {
            // The ad stays loaded with the adapter for a later return to the foreground.
            Log("Unable to show App Open ad because splash scene passed.", MessageSource.PX, MessageTypes.Info);
            HandOffFirstAppOpen();
            return;
        }
        Log("Showing App Open ad for app startup", MessageSource.PX, MessageTypes.Info);
        PlexaEvents.OnAppOpenClosed += OnAppOpenClosedEvent;
        PlexaEvents.OnAppOpenShowFailed += OnAppOpenLoadFailed;
        StartCoroutine(ShowAdDelayed(AdType.AppOpen, PlacementNames.AppOpen, 0f));
    }

    void OnAppOpenClosedEvent(PlacementNames placement, string? msg) => HandOffFirstAppOpen();

    /// <summary>The first app-open ad failed to load or to show; a failed load keeps being retried.</summary>
    void OnAppOpenLoadFailed(PlacementNames placement, string? msg)
    {
        HandOffFirstAppOpen();
        Log("ADMOB First App Open ad failed to load/show. Proceeding with remaining network initialization | " + msg,
            MessageSource.PX, MessageTypes.Error);
    }

    void HandOffFirstAppOpen()
    {
        if (firstAppOpenHandedOff) return;
        firstAppOpenHandedOff = true;
        PlexaEvents.OnAppOpenLoadSuccess -= OnAppOpenLoadSuccess;
        PlexaEvents.OnAppOpenLoadFailed -= OnAppOpenLoadFailed;
        PlexaEvents.OnAppOpenShowFailed -= OnAppOpenLoadFailed;
        PlexaEvents.OnAppOpenClosed -= OnAppOpenClosedEvent;
        StartRemainingNetworks();
        RequestAdsOnInitialize(FindNetwork(initializedNetworks, Networks.ADMOB));
    }

    // ---- the remaining networks ----

    void StartRemainingNetworks()
    {
        if (remainingPassStarted) return;
        remainingPassStarted = true;
        StartCoroutine(InitializeAdNetworks());
    }

    IEnumerator InitializeAdNetworks()
    {
        yield return WaitForEndOfFrame.Instance;
        // Answers may come inside Initialize and change the registry, so the pass walks a copy.
        var pending = new List<IAdNetwork>(adNetworks ?? []);
        int count = pending.Count;
        Log($"Initializing ({count}) Ad networks", MessageSource.PX, MessageTypes.Info);
        for (int i = 0; i < count; i++)
        {
            IAdNetwork network = pending[i];
            Log($"Initializing {network.Network} [{i + 1} out of {count} Ad Networks]", MessageSource.PX, MessageTypes.Info);
            network.Initialize((success, message) => OnNetworkStartAnswer(network, success, message));
            yield return WaitForEndOfFrame.Instance;
            if (_TamberAds == null) SetUpSpotlight();
        }
    }

    void SetUpSpotlight()
    {
        _TamberAds = GetComponent<PX_TamberAds>();
        if (_TamberAds != null) return;
        _TamberAds = GameObject.AddComponent<PX_TamberAds>();
        // A menu that asked for the spotlight before the manager existed gets the first video.
        _TamberAds.ShowWhenReady = spotlightWanted;
        _TamberAds.Initialize();
    }

    /// <summary>The answer to a start in the pass or in a retry.</summary>
    void OnNetworkStartAnswer(IAdNetwork network, bool success, string message)
    {
        if (success)
        {
            RegisterInitializedNetwork(network);
            DeregisterNetwork(network);
            PlexaEvents.RaiseNetworkInitializeEvent(true, network.Network, message);
            RequestAdsOnInitialize(network);
            return;
        }
        Log(message, MessageSource.PX, MessageTypes.Error);
        RegisterFailedNetwork(network);
        PlexaEvents.RaiseNetworkInitializeEvent(false, network.Network, message);
    }

    void RequestAdsOnInitialize(IAdNetwork? network)
    {
        if (network is null)
        {
            Log("Trying Requesting NULL network.", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        if (!PXSettings.GetAutoRequestAds()) return;
        Log($"Requesting ads of {network.Network} upon initialization.", MessageSource.PX, MessageTypes.Info);
        if (PXSettings.GetBanner()) StartCoroutine(RequestAdFromNetwork(AdType.Banner, network, 1f, null));
        if (PXSettings.GetMediumRectangle()) StartCoroutine(RequestAdFromNetwork(AdType.MediumRectangle, network, 1f, null));
        if (PXSettings.GetInterstitial())
        {
            StartCoroutine(RequestAdFromNetwork(AdType.Interstitial, network, 0.5f, null));
            StartCoroutine(RequestAdFromNetwork(AdType.InterstitialSecondary, network, 0.5f, null));
        }
        if (PXSettings.GetRewardedVideo()) StartCoroutine(RequestAdFromNetwork(AdType.RewardedVideo, network, 0.5f, null));
        if (PXSettings.GetRewardedInterstitial()) StartCoroutine(RequestAdFromNetwork(AdType.RewardedInterstitial, network, 0.5f, null));
        if (PXSettings.GetNativeOverlay()) StartCoroutine(RequestAdFromNetwork(AdType.NativeOverlay, network, 0.5f, null));
    }
}
