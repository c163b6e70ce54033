using System.Collections;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Shows, hides and destroys: the placement forced by kind, the switch to the secondary
/// interstitial while the primary rests or has nothing ready, the half-second wait before a
/// primary interstitial, and what the adapters' show answers set off (loader overlay, banner
/// hidden under an app-open ad, background pause, reload after a close).
/// </summary>
public sealed partial class Plexa
{
    const float PrimaryInterstitialWait = 0.5f;
    const float ReloadAfterCloseDelay = 5f;
    const float LoaderTimeScale = 0.0001f;

    public void ShowAd(AdType adType, PlacementNames placementName) => StartCoroutine(ShowAdDelayed(adType, placementName, 0f));

    IEnumerator ShowAdDelayed(AdType adType, PlacementNames placementName, float delay)
    {
        yield return WaitForEndOfFrame.Instance;

        PlacementNames placement = ForcedPlacement(adType, placementName);
        AdType kind = adType;
        if (kind == AdType.Interstitial && _levelPlay != null) kind = ChooseInterstitialUnit(_levelPlay);

        if (!CanServeAd(kind, placement))
        {
            PlexaEvents.RaiseAdEvent(kind, placement, AdEventType.AdFailedToShow, $"{kind} failed to show for placement {placement}.");
            yield break;
        }
        if (kind == AdType.AppOpen && pauseBackgroundAds)
        {
            Log("App Open ad not shown. Background ads are paused.", MessageSource.PX, MessageTypes.Info);
            yield break;
        }
        if (!IsAdAvailable(kind))
        {
            PlexaEvents.RaiseAdEvent(kind, placement, AdEventType.AdFailedToShow,
                $"{kind} failed to show for placement {placement} due to unavailability/expiry.");
            yield break;
        }

        // The secondary unit is the fallback and goes up at once.
        yield return new WaitForSecondsRealtime(kind == AdType.Interstitial ? PrimaryInterstitialWait : delay);

        IAdNetwork? network = StartedNetworkFor(kind);
        if (network is null)
        {
            PlexaEvents.RaiseAdEvent(kind, placement, AdEventType.AdFailedToShow, $"No available {kind} to show for placement {placement} for any network.");
            yield break;
        }
        Log($"Showing {kind} using {network.Network} for placement {placement}.", MessageSource.PX, MessageTypes.Info);
        var show = new ShowRecord(this, kind, placement, network);
        network.ShowAd(kind, placement, show.OnAnswer);
    }

    static PlacementNames ForcedPlacement(AdType adType, PlacementNames placement) => adType switch
    {
        AdType.Banner => PlacementNames.Banner,
        AdType.AppOpen => PlacementNames.AppOpen,
        AdType.MediumRectangle => PlacementNames.MediumRectangle,
        AdType.NativeOverlay => PlacementNames.NativeOverlay,
        _ => placement,
    };

    static AdType ChooseInterstitialUnit(PX_LevelPlay levelPlay)
    {
        if (levelPlay.IsInterstitialPrimaryOnCooldown())
        {
            Log($"Primary interstitial is on cooldown for {PXSettings.Current.AdTimer} seconds. Switching to secondary interstitial.",
                MessageSource.PX, MessageTypes.Info);
            return AdType.InterstitialSecondary;
        }
        // Ready means what the adapter's own availability says: ad object there, reported ready, slot loaded.
        if (!levelPlay.IsAdAvailable(AdType.Interstitial))
        {
            Log("Primary interstitial is not available right now. Switching to secondary interstitial.", MessageSource.PX, MessageTypes.Info);
            return AdType.InterstitialSecondary;
        }
        return AdType.Interstitial;
    }

    /// <summary>
    /// One show, kept for as long as its adapter reports events for it: the facade's kind and
    /// placement go into every event, whatever placement the adapter reports.
    /// </summary>
    sealed class ShowRecord(Plexa facade, AdType kind, PlacementNames placement, IAdNetwork network)
    {
        Action<PlacementNames, string?>? _bannerRestore;

        public void OnAnswer(AdEventType eventType, PlacementNames reported, string message)
        {
            switch (eventType)
            {
                case AdEventType.AdShown:
                    if (kind == AdType.AppOpen)
                    {
                        facade.ToggleAdLoader(true);
                        if (facade.GetAdState(AdType.Banner) == AdState.Showing) HideBannerUnderAppOpen();
                    }
                    if (kind is AdType.Interstitial or AdType.RewardedVideo or AdType.RewardedInterstitial) facade.pauseBackgroundAds = true;
                    PlexaEvents.RaiseAdEvent(kind, placement, eventType, message);
                    break;

                case AdEventType.AdFailedToShow:
                case AdEventType.AdClosed:
                    if (kind == AdType.AppOpen) facade.ToggleAdLoader(false);
                    facade.StartCoroutine(facade.ResumeAdsRoutine());
                    PlexaEvents.RaiseAdEvent(kind, placement, eventType, message);
                    if (eventType == AdEventType.AdClosed && PXSettings.GetAutoRequestAds())
                        facade.StartCoroutine(facade.RequestAdFromNetwork(kind, network, ReloadAfterCloseDelay, null));
                    break;

                default:
                    PlexaEvents.RaiseAdEvent(kind, placement, eventType, message);
                    break;
            }
        }

        /// <summary>The banner goes while this app-open ad is up and comes back once when it closes.</summary>
        void HideBannerUnderAppOpen()
        {
            facade.HideAd(AdType.Banner);
            if (_bannerRestore is not null) return;
            _bannerRestore = (_, _) =>
            {
                PlexaEvents.OnAppOpenClosed -= _bannerRestore;
                facade.ToggleAdLoader(false);
                facade.StartCoroutine(facade.ShowAdDelayed(AdType.Banner, PlacementNames.Banner, 0f));
            };
            PlexaEvents.OnAppOpenClosed += _bannerRestore;
        }
    }

    /// <summary>While an app-open ad is up the game nearly stops under the overlay.</summary>
    void ToggleAdLoader(bool isActive)
    {
        if (adLoader == null) return;
        Log($"Toggling Ad loader state to : {isActive}", MessageSource.PX, MessageTypes.Info);
        adLoader.SetActive(isActive);
        Time.TimeScale = isActive ? LoaderTimeScale : 1f;
    }

    /// <summary>Hides the kind on every started adapter.</summary>
    public void HideAd(AdType adType)
    {
        if (initializedNetworks is null || initializedNetworks.Count == 0) return;
        for (int i = 0; i < initializedNetworks.Count; i++)
            initializedNetworks[i].HideAd(adType, (eventType, placement, msg) => PlexaEvents.RaiseAdEvent(adType, placement, eventType, msg ?? ""));
    }

    /// <summary>Releases the kind's ad on every started adapter.</summary>
    public void DestroyAd(AdType adType)
    {
        if (initializedNetworks is null || initializedNetworks.Count == 0) return;
        for (int i = 0; i < initializedNetworks.Count; i++)
            initializedNetworks[i].DestroyAd(adType, (eventType, placement, msg) => PlexaEvents.RaiseAdEvent(adType, placement, eventType, msg ?? ""));
    }

    /// <summary>Whether the kind's adapter can show an ad now; false without that adapter.</summary>
    public bool IsAdAvailable(AdType adType)
    {
        if (IsAdMobKind(adType)) return _adMob != null && _adMob.IsAdAvailable(adType);
        return _levelPlay != null && _levelPlay.IsAdAvailable(adType);
    }

    AdState GetAdState(AdType adType)
    {
        if (IsAdMobKind(adType)) return _adMob == null ? AdState.NotLoaded : _adMob.GetAdState(adType);
        if (_levelPlay == null) return AdState.NotLoaded;
        return adType switch
        {
            AdType.Banner or AdType.Interstitial or AdType.InterstitialSecondary or AdType.RewardedVideo or AdType.MediumRectangle
                => _levelPlay.GetAdState(adType),
            _ => AdState.Unsupported,
        };
    }
}
