/*
 * Loads LevelPlay ads and answers the caller when the SDK reports back. RequestAd passes the
 * guard, releases the old ad, creates a new ad object in the kind's slot, subscribes to its load
 * events and starts the load. OnAdLoaded and OnAdLoadFailed set the state and answer through
 * AnswerLoad, which takes its text from the shared msg field.
 */
using Kits.LevelPlay;
using TamberGames.Plexa;
using TamberGames.Shared;

public sealed partial class PX_LevelPlay
{
    public void RequestAd(AdType adType, AdLoadCallback? callbacks)
    {
        if (AdRequestGuard.Refuses(this, adType, started: levelPlayIDs is not null, "[{0}] - [{1}] is not supported by this network.", AdRequestGuard.Order.AvailableFirst, callbacks))
            return;

        DestroyAd(adType, null);
        SetAdState(adType, AdState.Loading);
        string unit = GetAdUnitId(adType);
        // The new object is stored before it has loaded, so a filled slot does not mean a ready
        // ad; the state tells that.
        LevelPlayAd ad;
        switch (adType)
        {
            case AdType.Banner:
                // With displayOnLoad false the view waits for ShowAd, which keeps the adapter's
                // state in step with the screen.
                ad = bannerAd = new LevelPlayBannerAd(unit, LevelPlayAdSize.BANNER, BannerPosition(), null, displayOnLoad: false, respectSafeArea: true);
                break;
            case AdType.MediumRectangle:
                ad = mrecAd = new LevelPlayBannerAd(unit, LevelPlayAdSize.MEDIUM_RECTANGLE, MRECPosition(), null, displayOnLoad: false, respectSafeArea: true);
                break;
            case AdType.Interstitial:
                ad = interstitialAdPrimary = new LevelPlayInterstitialAd(unit);
                break;
            case AdType.InterstitialSecondary:
                ad = interstitialAdSecondary = new LevelPlayInterstitialAd(unit);
                break;
            default:
                ad = rewardedAd = new LevelPlayRewardedAd(unit);
                break;
        }
        // Subscribed before LoadAd, so that an answer given inside that call is not missed.
        ad.OnAdLoaded += _ => OnAdLoaded(adType, callbacks);
        ad.OnAdLoadFailed += error => OnAdLoadFailed(adType, error, callbacks);
        ad.LoadAd();
    }

    void OnAdLoaded(AdType adType, AdLoadCallback? callbacks)
    {
        SetAdState(adType, AdState.Loaded);
        // A banner goes on screen as soon as it loads.
        if (adType == AdType.Banner) ShowAd(AdType.Banner, PlacementNames.Banner, null);
        // The text is written after the banner's show, because Answer in there clears msg even
        // when its callbacks are null.
        if (PXSettings.Logs) msg = $"[{Network}] - [{adType}] loaded successfully";
        AnswerLoad(callbacks, true, AdRequestRefusal.None);
    }

    /// <summary>
    /// The failed ad object stays in its slot until the next request releases it.
    /// </summary>
    void OnAdLoadFailed(AdType adType, LevelPlayAdError error, AdLoadCallback? callbacks)
    {
        SetAdState(adType, AdState.Failed);
        if (PXSettings.Logs)
            msg = $"[{Network}] - [{adType}] failed to load with ad unit [{GetAdUnitId(adType)}] and error: {error.ErrorMessage} ({error.ErrorCode})";
        AnswerLoad(callbacks, false, AdRequestRefusal.None);
    }

    void AnswerLoad(AdLoadCallback? callbacks, bool success, AdRequestRefusal refusal)
    {
        string message = msg;
        msg = "";
        callbacks?.Invoke(success, message, refusal);
    }
}
