/*
 * Starts the LevelPlay SDK and relays its start result, impression data, consent and pause
 * changes. Initialize chooses the ids, passes consent and age flags, then creates an InitAttempt,
 * which listens for the SDK's answer and hands it to OnInitSucceeded or OnInitFailed; these set
 * _isInitialized and call the caller's callback. Consent changes are followed from Awake to
 * OnDestroy, independent of the start, while pause changes are forwarded only after a successful
 * one. OnDestroy removes the handlers from the static events, which would otherwise keep calling
 * this object.
 */
using Engine;
using Kits.LevelPlay;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The LevelPlay adapter: banners, medium rectangles, a primary and a secondary interstitial
/// unit and rewarded videos. It answers the facade only through its callbacks, keeps the
/// primary interstitial's rest after a close, and passes the consent state to the SDK at its
/// start and whenever the stored consent changes. Answer messages are built only while the
/// mediation's log switch is on.
/// </summary>
public sealed partial class PX_LevelPlay : Behaviour, IAdNetwork
{
    /// <summary>
    /// Lists the same five types that the slot switches handle; a type added here without a slot
    /// would be announced as supported yet read as Unsupported.
    /// </summary>
    static readonly IReadOnlySet<AdType> Supported = new HashSet<AdType>
    {
        AdType.Banner, AdType.MediumRectangle, AdType.Interstitial, AdType.InterstitialSecondary, AdType.RewardedVideo,
    };

    bool _isInitialized;
    /// <summary>
    /// Filled by Initialize and read by GetAdUnitId; it keeps its value when the start fails.
    /// </summary>
    LevelPlayIDs? levelPlayIDs;
    string msg = "";
    /// <summary>
    /// The start still waiting for the SDK's answer; the answer clears it, and a newer start
    /// replaces it.
    /// </summary>
    InitAttempt? _attempt;
    readonly Action<LevelPlayImpressionData> _impressionHandler;
    readonly Action<bool> _consentHandler;

    public PX_LevelPlay()
    {
        _impressionHandler = ImpressionDataReadyEvent;
        _consentHandler = OnConsentChanged;
    }

    public Networks Network { get; set; } = Networks.LEVELPLAY;
    public IReadOnlySet<AdType> SupportedAdTypes => Supported;
    public bool IsInitialized => _isInitialized;

    protected override void Awake() => PX_PrivacyConsent.ConsentChanged += _consentHandler;

    /// <summary>
    /// Dropping the pending attempt keeps a late SDK answer from reaching a destroyed object; its
    /// callback is then not called.
    /// </summary>
    protected override void OnDestroy()
    {
        PX_PrivacyConsent.ConsentChanged -= _consentHandler;
        LevelPlay.OnImpressionDataReady -= _impressionHandler;
        _attempt?.Drop();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Pauses before a successful start are not passed on, nor replayed later.
        if (_isInitialized) LevelPlay.Agent.OnApplicationPause(paused);
    }

    /// <summary>
    /// The callback runs before this method returns when the SDK is already started or no ids
    /// exist; otherwise it runs when the SDK answers. A call made while a start is pending replaces
    /// it, and the earlier caller gets no answer. After a failure the method can be called again
    /// and runs in full.
    /// </summary>
    public void Initialize(Action<bool, string> onComplete)
    {
        if (_isInitialized)
        {
            onComplete(true, PXSettings.Logs ? $"{Network} is already initialized." : "");
            return;
        }
        levelPlayIDs = PXSettings.GetLevelPlayIDs();
        if (PXSettings.TestMode)
        {
            // Test ids replace the ones just read, so the null check below applies to whichever
            // set is in use.
            levelPlayIDs = PXSettings.GetLevelPlayTestIds();
            LevelPlay.ValidateIntegration();
            if (PXSettings.TestSuite) LevelPlay.SetMetaData("is_test_suite", "enable");
        }
        if (levelPlayIDs is null)
        {
            // A store platform without LevelPlay ids (UDP without test ads): the start fails, the SDK is left alone.
            onComplete(false, PXSettings.Logs ? $"[{Network}] Initialization failed: no LevelPlay ids for the store platform {PXSettings.Platform}." : "");
            return;
        }
        // Consent and age flags go in before Init, so the SDK has them when it starts.
        SetConsentAndAgeMetadata();

        // Each start has its own pair of handlers, dropped when either fires or a newer start begins.
        _attempt?.Drop();
        // The constructor subscribes to the SDK's events, so it must run before Init or an answer
        // raised during that call would be missed.
        _attempt = new InitAttempt(this, onComplete, levelPlayIDs.AppKey ?? "");
        LevelPlay.Init(levelPlayIDs.AppKey ?? "");
    }

    void OnInitSucceeded(InitAttempt attempt)
    {
        // Cleared only if it is still this attempt, so a newer pending start is not forgotten.
        if (ReferenceEquals(_attempt, attempt)) _attempt = null;
        if (_isInitialized) return;
        _isInitialized = true;
        // Removing a handler that is not attached does nothing, so this pair leaves exactly one
        // subscription even when a start succeeds again after a reported failure.
        LevelPlay.OnImpressionDataReady -= _impressionHandler;
        LevelPlay.OnImpressionDataReady += _impressionHandler;
        Plexa.Instance.StartLevelPlayIRLDTenjin();
        if (PXSettings.TestMode && PXSettings.TestSuite) LevelPlay.LaunchTestSuite();
        attempt.OnComplete(true, PXSettings.Logs ? $"[{Network}] Initialization successful using app key: {MaskedKey(attempt.AppKey)}." : "");
    }

    /// <summary>
    /// Leaves _isInitialized false, so the next Initialize makes a new attempt instead of reporting
    /// success.
    /// </summary>
    void OnInitFailed(InitAttempt attempt, LevelPlayInitError error)
    {
        if (ReferenceEquals(_attempt, attempt)) _attempt = null;
        _isInitialized = false;
        attempt.OnComplete(false, PXSettings.Logs
            ? $"[{Network}] Initialization failed using app key: {MaskedKey(attempt.AppKey)} - {error.ErrorMessage} ({error.ErrorCode})"
            : "");
    }

    /// <summary>The app key is a secret: messages show only its last four characters.</summary>
    static string MaskedKey(string key) => key.Length <= 4 ? "****" : "****" + key[^4..];

    void SetConsentAndAgeMetadata()
    {
        bool child = PXSettings.IsChildDirected();
        string flag = child ? "true" : "false";
        // With no consent object yet, consent counts as refused: false is sent, and do_not_sell
        // becomes "True".
        ApplyConsent(PX_PrivacyConsent.Current?.GetConsentState() ?? false);
        LevelPlay.SetMetaData("Meta_IS_CacheFlag", "ALL");
        if (child)
        {
            LevelPlay.SetMetaData("is_deviceid_optout", "true");
            LevelPlay.SetMetaData("is_child_directed", "true");
            LevelPlay.SetMetaData("Google_Family_Self_Certified_SDKS", "true");
            LevelPlay.SetMetaData("AppLovin_AgeRestrictedUser", "true");
            LevelPlay.SetMetaData("AdMob_TFCD", "true");
            LevelPlay.SetMetaData("AdMob_TFUA", "true");
            LevelPlay.SetMetaData("AdMob_MaxContentRating", "MAX_AD_CONTENT_RATING_G");
            LevelPlay.SetMetaData("DT_IsChild", "true");
        }
        else
        {
            LevelPlay.SetMetaData("is_child_directed", "false");
            LevelPlay.SetMetaData("is_deviceid_optout", "false");
            LevelPlay.SetMetaData("AppLovin_AgeRestrictedUser", "false");
            LevelPlay.SetMetaData("AdMob_TFCD", "false");
            LevelPlay.SetMetaData("AdMob_TFUA", "false");
            LevelPlay.SetMetaData("DT_IsChild", "false");
        }
        LevelPlay.Agent.SetMetaData("DT_COPPA", flag);
        LevelPlay.SetMetaData("InMobi_AgeRestricted", flag);
        LevelPlay.SetMetaData("Mintegral_COPPA", flag);
        // This key takes "1" or "0", unlike its neighbours, which take the words in flag.
        LevelPlay.SetMetaData("Pangle_COPPA", child ? "1" : "0");
        LevelPlay.SetMetaData("UnityAds_coppa", flag);
        LevelPlay.SetMetaData("Yandex_COPPA", flag);
    }

    /// <summary>The consent flag and "do_not_sell" ("True" without consent), as the SDK takes them at any time.</summary>
    static void ApplyConsent(bool consent)
    {
        LevelPlay.SetConsent(consent);
        LevelPlay.SetMetaData("do_not_sell", consent ? "False" : "True");
    }

    /// <summary>
    /// Does not check _isInitialized, so a change made before or during the start reaches the SDK
    /// too.
    /// </summary>
    void OnConsentChanged(bool consent)
    {
        ApplyConsent(consent);
        Log($"[{Network}] Consent passed on to the SDK: {(consent ? "given" : "not given")}", MessageSource.PX, MessageTypes.Info);
    }

    void ImpressionDataReadyEvent(LevelPlayImpressionData? impressionData)
    {
        // Nothing is logged or forwarded for an empty event; otherwise Plexa receives the same
        // object.
        if (impressionData is null) return;
        Log($"[{Network}] Impression Data Ready Event received: {impressionData.AllData}", MessageSource.PX, MessageTypes.Info);
        Plexa.Instance.LevelPlayImpressionDataEvent(impressionData);
    }

    /// <summary>One start of the SDK, answered once.</summary>
    sealed class InitAttempt
    {
        readonly PX_LevelPlay _owner;
        readonly Action<LevelPlayConfiguration> _success;
        readonly Action<LevelPlayInitError> _failure;

        public InitAttempt(PX_LevelPlay owner, Action<bool, string> onComplete, string appKey)
        {
            _owner = owner;
            OnComplete = onComplete;
            AppKey = appKey;
            // Unsubscribes before telling the owner, so a callback that calls Initialize again
            // cannot have this attempt answer for the new start. The lambdas are kept in fields
            // because Drop needs the same delegates to remove them.
            _success = _ =>
            {
                Drop();
                _owner.OnInitSucceeded(this);
            };
            _failure = error =>
            {
                Drop();
                _owner.OnInitFailed(this, error);
            };
            LevelPlay.OnInitSuccess += _success;
            LevelPlay.OnInitFailed += _failure;
        }

        public Action<bool, string> OnComplete { get; }
        public string AppKey { get; }

        /// <summary>
        /// May be called repeatedly, by the answer, a newer start or OnDestroy, since removing an
        /// absent handler has no effect.
        /// </summary>
        public void Drop()
        {
            LevelPlay.OnInitSuccess -= _success;
            LevelPlay.OnInitFailed -= _failure;
        }
    }
}
