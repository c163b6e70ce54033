/*
 * Loads an AdMob ad for a kind and puts it in that kind's slot. RequestAd passes the guard,
 * empties the slot, marks it Loading and starts the SDK load; the SDK's callback ends in OnLoaded,
 * which stores the ad, sets Loaded or Failed and answers the caller. The text of an answer travels
 * in the shared msg field, which AnswerLoad takes and clears, so it is written just before that
 * call.
 */
using Kits.AdMob;
using TamberGames.Plexa;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_AdMob
{
    /// <summary>
    /// Started means here that Initialize has picked the ad unit ids, which happens before the SDK
    /// reports its own start.
    /// </summary>
    public void RequestAd(AdType adType, AdLoadCallback? callbacks)
    {
        // Loading is asked first: the availability test would release a loading app-open slot and let a second load start.
        if (AdRequestGuard.Refuses(this, adType, started: adMobIDs is not null, "[{0}] Unsupported ad type: {1}", AdRequestGuard.Order.LoadingFirst, callbacks))
            return;

        // DestroyAd leaves the state at Destroyed, so Loading has to be set after it.
        DestroyAd(adType, null);
        SetAdState(adType, AdState.Loading);
        Log($"[{Network}] Requesting {adType}", MessageSource.PX, MessageTypes.Info);
        string unit = AdUnitOf(adType);
        switch (adType)
        {
            case AdType.AppOpen:
                AppOpenAd.Load(unit, GetAdRequest(), (ad, error) => OnLoaded(adType, unit, ad, error, callbacks));
                break;
            case AdType.NativeOverlay:
                NativeOverlayAd.Load(unit, GetAdRequest(), nativeOptions, (ad, error) => OnLoaded(adType, unit, ad, error, callbacks));
                break;
            // The guard has let only the three supported kinds through, so this is
            // RewardedInterstitial.
            default:
                RewardedInterstitialAd.Load(unit, GetAdRequest(), (ad, error) => OnLoaded(adType, unit, ad, error, callbacks));
                break;
        }
    }

    void OnLoaded(AdType adType, string unit, AdMobAd? ad, LoadAdError? error, AdLoadCallback? callbacks)
    {
        if (error is not null)
        {
            SetAdState(adType, AdState.Failed);
            if (PXSettings.Logs) msg = $"[{Network}] Failed to load {adType} with error [{error.GetMessage()}] for ad unit [{unit}]";
            AnswerLoad(callbacks, false, AdRequestRefusal.None);
            return;
        }
        if (ad is null)
        {
            SetAdState(adType, AdState.Failed);
            if (PXSettings.Logs) msg = $"[{Network}] Failed to load {adType} with no error message for ad unit [{unit}]";
            AnswerLoad(callbacks, false, AdRequestRefusal.None);
            return;
        }
        // The load completes into the slot; an ad an overlapping load left there is released first.
        AdMobAd? previous = SdkObject(adType);
        if (previous is not null && !ReferenceEquals(previous, ad)) previous.Destroy();
        switch (ad)
        {
            case AppOpenAd appOpen: appOpenAd = appOpen; break;
            case NativeOverlayAd native: nativeAd = native; break;
            case RewardedInterstitialAd rewarded: rewardedInterstitialAd = rewarded; break;
        }
        // The state changes before the answer, so a caller that shows the ad from its callback
        // finds it Loaded.
        SetAdState(adType, AdState.Loaded);
        if (adType == AdType.AppOpen)
        {
            // The expiry uses the same clock as Now: a load at 100 s with a lifetime of 14400 s
            // expires at 14500 s. The wall-clock time below goes only into the message.
            appOpenExpireTime = Now + APPOPEN_TIMEOUT.TotalSeconds;
            if (PXSettings.Logs) msg = $"[{Network}] {adType} loaded successfully for ad unit [{unit}] with expiration time [{DateTime.Now + APPOPEN_TIMEOUT}]";
        }
        else if (PXSettings.Logs)
        {
            msg = $"[{Network}] {adType} loaded successfully for ad unit [{unit}]";
        }
        AnswerLoad(callbacks, true, AdRequestRefusal.None);
    }
}
