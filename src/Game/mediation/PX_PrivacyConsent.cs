using Engine;

/// <summary>
/// The consent wrapper the facade owns for the run: it keeps the stored consent state
/// ("ConsentState": 0 not settled, 1 consent given, 2 consent refused), starts the
/// consent-management hook and answers the facade. A change of the stored state is announced
/// through <see cref="ConsentChanged"/>, so the ad networks learn it in the same run.
/// </summary>
public sealed class PX_PrivacyConsent
{
    public const string ConsentStateKey = "ConsentState";
    public const int ConsentUnsettled = 0;
    public const int ConsentGiven = 1;
    public const int ConsentRefused = 2;

    static PX_PrivacyConsent? _current;

    PX_InMobiChoice? inMobiChoice;
    Action<bool, string>? _onComplete;

    static PX_PrivacyConsent() => StaticReset.Register(() =>
    {
        _current = null;
        ConsentChanged = null;
    });

    public PX_PrivacyConsent() => _current = this;

    /// <summary>The wrapper of this run (the facade makes one), or null before it exists.</summary>
    public static PX_PrivacyConsent? Current => _current;

    /// <summary>Raised when the stored consent state changes, with the new answer of <see cref="GetConsentState"/>.</summary>
    public static event Action<bool>? ConsentChanged;

    /// <summary>Starts the consent flow; <paramref name="onComplete"/> hears every answer of the hook (failure, then a later success).</summary>
    public void Initialize(Action<bool, string> onComplete)
    {
        _onComplete = onComplete;
        if (!Preferences.HasKey(ConsentStateKey)) Preferences.SetInt(ConsentStateKey, ConsentUnsettled);
        inMobiChoice = new PX_InMobiChoice();
        inMobiChoice.Initialize((success, message) => _onComplete?.Invoke(success, message));
    }

    /// <summary>Shows the consent screen again (the menu's privacy button).</summary>
    public void ShowConsent() => inMobiChoice?.ForceShow();

    public string? GetTCFString() => inMobiChoice?.GetTCString();

    public bool IsConsentRequired() => inMobiChoice is not null && inMobiChoice.IsConsentRequired;

    /// <summary>True when no state is stored or consent was given; a refusal or an unsettled state is no consent.</summary>
    public bool GetConsentState() => StoredConsent();

    internal static bool StoredConsent() => !Preferences.HasKey(ConsentStateKey) || Preferences.GetInt(ConsentStateKey) == ConsentGiven;

    /// <summary>Stores the state and announces it when it changed.</summary>
    internal static void StoreConsentState(int state)
    {
        bool changed = !Preferences.HasKey(ConsentStateKey) || Preferences.GetInt(ConsentStateKey) != state;
        Preferences.SetInt(ConsentStateKey, state);
        if (changed) ConsentChanged?.Invoke(state == ConsentGiven);
    }
}
