using static TamberGames.Shared.SharedUtils;

/// <summary>The cross-promotion spotlight, as the main menu asks for it, and the consent queries.</summary>
public sealed partial class Plexa
{
    const float SpotlightRequestDelay = 1f;

    /// <summary>The main menu asked for the spotlight and has not hidden it since.</summary>
    bool spotlightWanted;

    /// <summary>Shows the prepared spotlight, or has the manager prepare one.</summary>
    public void ShowSpotlightAd()
    {
        spotlightWanted = false;
        if (!PXSettings.IsAdvertisementsEnabled())
        {
            Log("Spotlight ad not shown. Ads are disabled.", MessageSource.PX, MessageTypes.Info);
            return;
        }
        if (_TamberAds == null)
        {
            Log("TamberAds manager is not initialized, cannot show spotlight ad.", MessageSource.PX, MessageTypes.Warning);
            spotlightWanted = true;
            return;
        }
        if (_TamberAds.IsSpotlightReady) _TamberAds.ShowAd();
        else
        {
            // Shown as soon as it is prepared, so the menu does not stay without it until its next visit.
            _TamberAds.ShowWhenReady = true;
            StartCoroutine(_TamberAds.RequestAd(SpotlightRequestDelay));
        }
    }

    public void HideSpotlightAd()
    {
        spotlightWanted = false;
        if (_TamberAds != null) _TamberAds.HideAd();
    }

    // ---- consent, from the wrapper made by Initialize ----

    public void ShowConsentDialogue() => _privacyConsent?.ShowConsent();

    public bool IsConsentRequired() => _privacyConsent?.IsConsentRequired() ?? false;

    public string? GetTCFConsentString() => _privacyConsent?.GetTCFString();

    public bool GetConsentState() => _privacyConsent?.GetConsentState() ?? false;
}
