using Engine;
using Kits.Consent;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The hook over the consent-management platform: starts it with the publisher's code and the
/// app's colours, listens to its six events, stores what the user answered (a refusal as a
/// refusal) and reports whether the consent form loaded.
/// </summary>
public sealed class PX_InMobiChoice
{
    const string ShippedPublisherCode = "p-7qK2mX9w-PDTY";

    static PX_InMobiChoice() => StaticReset.Register(static () => PublisherCode = ShippedPublisherCode);

    /// <summary>The consent platform account of the app. Handed to the platform only; never logged.</summary>
    public static string PublisherCode { get; set; } = ShippedPublisherCode;

    bool initialized;
    bool isConsentRequired;
    string TCString = "";
    Action<bool, string>? onInitialize;

    public string CMPName => "InMobi";

    /// <summary>The platform reported that consent rules (GDPR) apply.</summary>
    public bool IsConsentRequired { get => isConsentRequired; set => isConsentRequired = value; }

    /// <summary>The consent question is settled: the form loaded and no rules apply, or an answer is stored.</summary>
    public bool IsSettled => initialized;

    public void Initialize(Action<bool, string> onComplete)
    {
        onInitialize = onComplete;
        SetupDelegates();
        Log($"[{CMPName}] Initializing consent form.", MessageSource.PX, MessageTypes.Info);
        ConsentPlatform.Start(PublisherCode, getChoiceStyle(), false);
    }

    public void ForceShow() => ConsentPlatform.ForceDisplay();

    public string GetTCString() => TCString;

    void SetupDelegates()
    {
        ConsentPlatform.Loaded += OnLoaded;
        ConsentPlatform.Failed += OnError;
        ConsentPlatform.AdditionalConsentReceived += OnAdditionalConsent;
        ConsentPlatform.CcpaConsentReceived += OnCcpaConsent;
        ConsentPlatform.IabVendorConsentReceived += OnIabVendorConsent;
        ConsentPlatform.NonIabVendorConsentReceived += OnNonIabVendorConsent;
    }

    void OnLoaded(PingResult result)
    {
        isConsentRequired = result.GdprApplies;
        int stored = Engine.Preferences.GetInt(PX_PrivacyConsent.ConsentStateKey, PX_PrivacyConsent.ConsentUnsettled);
        // Without consent rules the question is settled as consent, unless the user refused before.
        if (!result.GdprApplies && stored != PX_PrivacyConsent.ConsentRefused) PX_PrivacyConsent.StoreConsentState(PX_PrivacyConsent.ConsentGiven);
        if (!result.GdprApplies || stored != PX_PrivacyConsent.ConsentUnsettled) initialized = true;
        if (onInitialize is null) return;
        Action<bool, string> answer = onInitialize;
        onInitialize = null;
        answer(true, $"[{CMPName}] Consent form loaded successfully.");
    }

    void OnError(string error)
    {
        initialized = false;
        onInitialize?.Invoke(false, $"[{CMPName}] Consent form failed to load: {error}");
    }

    void OnAdditionalConsent(AdditionalConsentData data)
    {
        Store(data.ConsentGiven);
        Log($"[{CMPName}] Consent form received additional consent: {data.AcString}", MessageSource.PX, MessageTypes.Info);
    }

    void OnCcpaConsent(string usPrivacy)
    {
        // The third letter of the US privacy string is Y when the user opted out of the sale of data.
        bool optedOut = usPrivacy.Length >= 3 && char.ToUpperInvariant(usPrivacy[2]) == 'Y';
        Store(!optedOut);
        Log($"[{CMPName}] Consent form received CCPA consent: {usPrivacy}", MessageSource.PX, MessageTypes.Info);
    }

    void OnIabVendorConsent(GdprConsentData data)
    {
        Store(data.ConsentGiven);
        TCString = data.TCString;
        Log($"[{CMPName}] Consent form received IAB Vendor consent: {data.TCString}", MessageSource.PX, MessageTypes.Info);
    }

    void OnNonIabVendorConsent(NonIabVendorConsentData data)
    {
        Store(data.ConsentGiven);
        Log($"[{CMPName}] Consent form received Non IAB Vendor consent: {(data.GdprApplies ? "True" : "False")}", MessageSource.PX, MessageTypes.Info);
    }

    static void Store(bool consentGiven)
        => PX_PrivacyConsent.StoreConsentState(consentGiven ? PX_PrivacyConsent.ConsentGiven : PX_PrivacyConsent.ConsentRefused);

    static ConsentStyle getChoiceStyle() => new()
    {
        ThemeMode = ConsentThemeMode.Auto,
        LightColors = getLightColors(),
        DarkColors = getDarkColors(),
    };

    static ConsentColors getLightColors() => new()
    {
        Divider = "#E0E0E0",
        TabBackground = "#F5F5F5",
        SearchBarBackground = "#FFFFFF",
        SearchBarForeground = "#424242",
        InfoButtonForeground = "#FFC107",
        ToggleActive = "#4CAF50",
        ToggleInactive = "#BDBDBD",
        GlobalBackground = "#FAFAFA",
        TitleText = "#212121",
        BodyText = "#424242",
        TabText = "#3F51B5",
        LinkText = "#1976D2",
        ButtonText = "#FFFFFF",
        ButtonDisabledText = "#9E9E9E",
        ButtonBackground = "#3F51B5",
        ButtonDisabledBackground = "#E0E0E0",
    };

    static ConsentColors getDarkColors() => new()
    {
        Divider = "#373737",
        TabBackground = "#1E1E1E",
        SearchBarBackground = "#2A2A2A",
        SearchBarForeground = "#E0E0E0",
        InfoButtonForeground = "#03DAC6",
        ToggleActive = "#03DAC6",
        ToggleInactive = "#555555",
        GlobalBackground = "#121212",
        TitleText = "#FFFFFF",
        BodyText = "#E0E0E0",
        TabText = "#BB86FC",
        LinkText = "#BB86FC",
        ButtonText = "#000000",
        ButtonDisabledText = "#AAAAAA",
        ButtonBackground = "#BB86FC",
        ButtonDisabledBackground = "#373737",
    };
}
