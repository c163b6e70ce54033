/*
 * Keeps one slot per ad kind, made of an SDK object and a separate state, and decides from both
 * whether an ad can be shown. Loads fill a slot, shows move its state on, and DestroyAd empties
 * it. Object and state are set in separate steps, so code that changes one must see to the other.
 * IsAdAvailable is more than a query: it can release an app-open ad.
 */
using Engine;
using Kits.AdMob;
using TamberGames.Plexa;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_AdMob
{
    AppOpenAd? appOpenAd;
    AdState appOpenAdState;
    // Real seconds on the engine's monotonic clock; before the first load every moment is past it.
    double appOpenExpireTime = double.NegativeInfinity;
    RewardedInterstitialAd? rewardedInterstitialAd;
    AdState rewardedInterstitialState;
    NativeOverlayAd? nativeAd;
    AdState nativeAdState;

    // Kinds the facade never routes here: only their states change.
    AdState bannerState;
    AdState mrecState;
    AdState interstitialState;
    AdState rewardedState;

    /// <summary>
    /// Expiry is measured on this clock because a change to the device's date does not move it;
    /// appOpenExpireTime must be set from it too.
    /// </summary>
    static double Now => Time.RealtimeSinceStartupPrecise;

    /// <summary>
    /// A kind without a state field here, such as InterstitialSecondary, is logged and read as
    /// Unsupported.
    /// </summary>
    public AdState GetAdState(AdType adType)
    {
        switch (adType)
        {
            case AdType.Banner: return bannerState;
            case AdType.Interstitial: return interstitialState;
            case AdType.RewardedVideo: return rewardedState;
            case AdType.AppOpen: return appOpenAdState;
            case AdType.MediumRectangle: return mrecState;
            case AdType.NativeOverlay: return nativeAdState;
            case AdType.RewardedInterstitial: return rewardedInterstitialState;
            default:
                Log($"[{Network}] GetAdState not supported for ad type: {adType}", MessageSource.PX, MessageTypes.Info);
                return AdState.Unsupported;
        }
    }

    /// <summary>
    /// Writes the state alone: it neither checks the step from the old state nor touches the ad
    /// object. A kind without a field is logged and dropped.
    /// </summary>
    public void SetAdState(AdType adType, AdState state)
    {
        switch (adType)
        {
            case AdType.Banner: bannerState = state; break;
            case AdType.Interstitial: interstitialState = state; break;
            case AdType.RewardedVideo: rewardedState = state; break;
            case AdType.AppOpen: appOpenAdState = state; break;
            case AdType.MediumRectangle: mrecState = state; break;
            case AdType.NativeOverlay: nativeAdState = state; break;
            case AdType.RewardedInterstitial: rewardedInterstitialState = state; break;
            default:
                Log($"[{Network}] SetAdState not supported for ad type: {adType}", MessageSource.PX, MessageTypes.Info);
                break;
        }
    }

    /// <summary>
    /// Whether the kind can be shown now. An app-open ad past its expiry is released here; a slot
    /// that is loading is left alone, so asking during a load never starts a second one.
    /// </summary>
    public bool IsAdAvailable(AdType adType)
    {
        switch (adType)
        {
            case AdType.AppOpen:
                // Loading has to be asked first. During a load the expiry still holds the previous
                // ad's time or negative infinity, so the next test would set the state to
                // Destroyed and the guard would let another request in.
                if (appOpenAdState == AdState.Loading) return false;
                // The limit itself counts as expired: with an expiry of 14500 s, 14499 s passes
                // and 14500 s does not. Before the first load this branch is taken as well, and
                // DestroyAd then changes just the state.
                if (Now >= appOpenExpireTime)
                {
                    DestroyAd(AdType.AppOpen, null);
                    return false;
                }
                return appOpenAd is not null && appOpenAdState == AdState.Loaded && appOpenAd.CanShowAd() && Now < appOpenExpireTime;
            case AdType.RewardedInterstitial:
                return rewardedInterstitialAd is not null && rewardedInterstitialState == AdState.Loaded && rewardedInterstitialAd.CanShowAd();
            // For the overlay no SDK check is made: the object and the Loaded state decide.
            case AdType.NativeOverlay:
                return nativeAd is not null && nativeAdState == AdState.Loaded;
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives the ad in a slot as its base type, or null for an empty slot or a kind that has no
    /// object here. OnLoaded uses it to find a leftover ad, and the failed-show handler to see
    /// whether its own ad is still in place.
    /// </summary>
    AdMobAd? SdkObject(AdType adType) => adType switch
    {
        AdType.AppOpen => appOpenAd,
        AdType.RewardedInterstitial => rewardedInterstitialAd,
        AdType.NativeOverlay => nativeAd,
        _ => null,
    };

    public void HideAd(AdType adType, AdInteractionCallback? callbacks)
    {
        switch (adType)
        {
            case AdType.NativeOverlay:
                nativeAd?.Hide();
                break;
            case AdType.MediumRectangle:
            case AdType.Banner:
                // This adapter never makes banner or medium-rectangle views: there is nothing to hide.
                break;
            default:
                Log($"[{Network}] HideAd not supported for ad type: {adType}", MessageSource.PX, MessageTypes.Info);
                break;
        }
        // Reached from all the branches, even with no overlay to hide. A Hidden overlay is not
        // Loaded, so showing it again takes a new request.
        SetAdState(adType, AdState.Hidden);
    }

    /// <summary>
    /// Destroys the SDK object and clears the field, so later tests see an empty slot. On an empty
    /// slot, or for a kind without an object, only the state changes.
    /// </summary>
    public void DestroyAd(AdType adType, AdInteractionCallback? callbacks)
    {
        switch (adType)
        {
            case AdType.AppOpen:
                appOpenAd?.Destroy();
                appOpenAd = null;
                break;
            case AdType.RewardedInterstitial:
                rewardedInterstitialAd?.Destroy();
                rewardedInterstitialAd = null;
                break;
            case AdType.NativeOverlay:
                nativeAd?.Destroy();
                nativeAd = null;
                break;
        }
        SetAdState(adType, AdState.Destroyed);
    }
}
