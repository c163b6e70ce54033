/*
 * Ties the test panel's buttons to the hub's ad events once the mediation reports a successful
 * start. GetProjectData subscribes OnPluginInitialized, which on success calls the Setup methods;
 * these add their handlers through Listen and ListenSpotlight. The handlers switch buttons through
 * SetInteractable or SetRow, so a row follows what the hub reports and not the press itself. The
 * matching removals gather in _unsubscribes, which OnDestroy runs.
 */
using System.Globalization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>How the panel's buttons follow the hub once the mediation has started.</summary>
public sealed partial class PX_Demo
{
    void OnPluginInitialized(bool state, string? message)
    {
        // The loader comes down on failure too, or a failed start would leave up what the press on
        // InitializeButton raised.
        if (Loader != null) Loader.SetActive(false);
        // A failed start wires no ad events and leaves InitializeButton usable for another press.
        if (!state) return;
        SetInteractable(InitializeButton, false);
        SetInteractable(PrivacyButton, true);
        SetInteractable(ResetConsent, true);

        SetupAppOpenEvents();
        SetupBannerEvents();
        SetupMRECEvents();
        SetupNativeOverlayEvents();

        // C# does not let another class's event be passed as a value, so Listen takes its add and
        // remove as two lambdas. Both get the same handler, so the removal matches the addition.
        Listen(h => PlexaEvents.OnInterstitialAdLoadSuccess += h, h => PlexaEvents.OnInterstitialAdLoadSuccess -= h, (_, _) =>
        {
            SetInteractable(ShowInterstitialLevelPlayButton, true);
            SetInteractable(ShowInterstitialAdMobButton, true);
        });
        Listen(h => PlexaEvents.OnInterstitialAdShownEvent += h, h => PlexaEvents.OnInterstitialAdShownEvent -= h,
            (_, _) => SetInteractable(ShowInterstitialAdMobButton, false));
        // On at a load and off once shown, so this button needs another load before its next
        // press.
        Listen(h => PlexaEvents.OnRewardedVideoAdLoadSuccess += h, h => PlexaEvents.OnRewardedVideoAdLoadSuccess -= h,
            (_, _) => SetInteractable(ShowRewardedLevelPlayButton, true));
        Listen(h => PlexaEvents.OnRewardedVideoAdShownEvent += h, h => PlexaEvents.OnRewardedVideoAdShownEvent -= h,
            (_, _) => SetInteractable(ShowRewardedLevelPlayButton, false));
        // Spotlight has no destroy button, so its rows rely on SetRow's defaults.
        ListenSpotlight(h => PlexaEvents.OnSpotlightLoadSuccess += h, h => PlexaEvents.OnSpotlightLoadSuccess -= h,
            _ => SetRow(ShowSpotlightButton, true, HideSpotlightButton, false));
        ListenSpotlight(h => PlexaEvents.OnSpotlightShown += h, h => PlexaEvents.OnSpotlightShown -= h,
            _ => SetRow(ShowSpotlightButton, false, HideSpotlightButton, true));
        ListenSpotlight(h => PlexaEvents.OnSpotlightHidden += h, h => PlexaEvents.OnSpotlightHidden -= h,
            _ => SetRow(ShowSpotlightButton, true, HideSpotlightButton, false));
    }

    void SetupAppOpenEvents()
    {
        Listen(h => PlexaEvents.OnAppOpenShown += h, h => PlexaEvents.OnAppOpenShown -= h, (_, _) =>
        {
            // Measured from the one request start, for every app-open ad shown.
            float now = Time.RealtimeSinceStartup;
            requestDuration = now - startTime;
            endTime = now;
            // With startTime 12.5 and now 15.75 the text is "3.25s"; the invariant culture keeps
            // the point where the device would write a decimal comma.
            if (RequestDuration != null) RequestDuration.Content = requestDuration.ToString("0.00", CultureInfo.InvariantCulture) + "s";
        });
    }

    void SetupBannerEvents()
    {
        Button? show = ShowBannerLevelPlayButton, hide = HideBannerLevelPlayButton, destroy = DestroyBannerLevelPlayButton;
        // A loaded banner gets the same row as a shown one: show off, hide and destroy on. The
        // medium rectangle and the native overlay instead offer show after a load.
        Listen(h => PlexaEvents.OnBannerAdLoadSuccess += h, h => PlexaEvents.OnBannerAdLoadSuccess -= h, (_, _) => SetRow(show, false, hide, true, destroy, true));
        Listen(h => PlexaEvents.OnBannerAdShown += h, h => PlexaEvents.OnBannerAdShown -= h, (_, _) => SetRow(show, false, hide, true, destroy, true));
        // Hidden leaves destroy on, as the ad can still be destroyed; the destroyed event below
        // turns it off.
        Listen(h => PlexaEvents.OnBannerAdHidden += h, h => PlexaEvents.OnBannerAdHidden -= h, (_, _) => SetRow(show, true, hide, false, destroy, true));
        Listen(h => PlexaEvents.OnBannerAdDestroyed += h, h => PlexaEvents.OnBannerAdDestroyed -= h, (_, _) => SetRow(show, true, hide, false, destroy, false));
    }

    /// <summary>Both rows drive the one medium rectangle, so each follows the same four events.</summary>
    void SetupMRECEvents()
    {
        WireMrecRow(ShowMrecLevelPlayButton, HideMrecLevelPlayButton, DestroyMrecLevelPlayButton);
        WireMrecRow(ShowMrecAdMobButton, HideMrecAdMobButton, DestroyMrecAdMobButton);
    }

    /// <summary>
    /// These buttons get their click actions here and not in SetButtonListeners, so a successful
    /// start must come first. OnClick replaces run-time listeners on a button, while Listen adds to
    /// the hub's, so one hub event updates both rows through handlers that each hold their own
    /// three buttons.
    /// </summary>
    void WireMrecRow(Button? show, Button? hide, Button? destroy)
    {
        OnClick(show, () => Plexa.Instance.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle));
        OnClick(hide, () => Plexa.Instance.HideAd(AdType.MediumRectangle));
        OnClick(destroy, () => Plexa.Instance.DestroyAd(AdType.MediumRectangle));
        Listen(h => PlexaEvents.OnMrecAdLoadSuccess += h, h => PlexaEvents.OnMrecAdLoadSuccess -= h, (_, _) => SetRow(show, true, hide, false, destroy, false));
        Listen(h => PlexaEvents.OnMrecAdShownEvent += h, h => PlexaEvents.OnMrecAdShownEvent -= h, (_, _) => SetRow(show, false, hide, true, destroy, true));
        Listen(h => PlexaEvents.OnMrecAdHiddenEvent += h, h => PlexaEvents.OnMrecAdHiddenEvent -= h, (_, _) => SetRow(show, true, hide, false, destroy, true));
        Listen(h => PlexaEvents.OnMrecAdDestroyedEvent += h, h => PlexaEvents.OnMrecAdDestroyedEvent -= h, (_, _) => SetRow(show, true, hide, false, destroy, false));
    }

    void SetupNativeOverlayEvents()
    {
        Button? show = ShowNativeAdMobButton, hide = HideNativeAdMobButton, destroy = DestroyNativeAdMobButton;
        Listen(h => PlexaEvents.OnNativeOverlayAdLoadSuccess += h, h => PlexaEvents.OnNativeOverlayAdLoadSuccess -= h, (_, _) => SetRow(show, true, hide, false, destroy, false));
        Listen(h => PlexaEvents.OnNativeOverlayAdShown += h, h => PlexaEvents.OnNativeOverlayAdShown -= h, (_, _) => SetRow(show, false, hide, true, destroy, true));
        Listen(h => PlexaEvents.OnNativeOverlayAdHidden += h, h => PlexaEvents.OnNativeOverlayAdHidden -= h, (_, _) => SetRow(show, true, hide, false, destroy, true));
        Listen(h => PlexaEvents.OnNativeOverlayAdDestroyed += h, h => PlexaEvents.OnNativeOverlayAdDestroyed -= h, (_, _) => SetRow(show, true, hide, false, destroy, false));
    }

    /// <summary>
    /// Takes the state of the whole row in one call, so no button in it keeps a state from an
    /// earlier event. With destroy left null, destroyOn has no effect.
    /// </summary>
    static void SetRow(Button? show, bool showOn, Button? hide, bool hideOn, Button? destroy = null, bool destroyOn = false)
    {
        SetInteractable(show, showOn);
        SetInteractable(hide, hideOn);
        if (destroy != null) SetInteractable(destroy, destroyOn);
    }
}
