/*
 * Keeps one SDK ad object and one state for each of the five supported ad types, and picks between
 * them by AdType in parallel switches. Object and state are stored separately: SetAdState writes
 * only the state, DropSdkObject clears only the object, and IsAdAvailable needs both to agree. Ad
 * unit ids come from levelPlayIDs, which Initialize fills, so lookups before that give an empty
 * string. The two position methods turn the settings into the SDK's banner positions. A new ad
 * type needs an entry in each of these switches.
 */
using Kits.LevelPlay;
using TamberGames.Plexa;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_LevelPlay
{
    /// <summary>
    /// Null while no SDK object is held for the slot; the state beside it is a separate value and
    /// can outlive the object.
    /// </summary>
    LevelPlayBannerAd? bannerAd;
    AdState bannerState;
    LevelPlayBannerAd? mrecAd;
    AdState mrecState;
    LevelPlayInterstitialAd? interstitialAdPrimary;
    AdState interstitialStatePrimary;
    LevelPlayInterstitialAd? interstitialAdSecondary;
    AdState interstitialStateSecondary;
    LevelPlayRewardedAd? rewardedAd;
    AdState rewardedState;

    /// <summary>
    /// A type without a slot reads as Unsupported, so callers get an answer instead of an
    /// exception.
    /// </summary>
    public AdState GetAdState(AdType adType) => adType switch
    {
        AdType.Banner => bannerState,
        AdType.MediumRectangle => mrecState,
        AdType.Interstitial => interstitialStatePrimary,
        AdType.InterstitialSecondary => interstitialStateSecondary,
        AdType.RewardedVideo => rewardedState,
        _ => AdState.Unsupported,
    };

    /// <summary>
    /// A type without a slot is ignored silently, and GetAdState goes on returning Unsupported for
    /// it.
    /// </summary>
    public void SetAdState(AdType adType, AdState state)
    {
        switch (adType)
        {
            case AdType.Banner: bannerState = state; break;
            case AdType.MediumRectangle: mrecState = state; break;
            case AdType.Interstitial: interstitialStatePrimary = state; break;
            case AdType.InterstitialSecondary: interstitialStateSecondary = state; break;
            case AdType.RewardedVideo: rewardedState = state; break;
        }
    }

    /// <summary>A banner-like view is available while loaded, showing or hidden; a full-screen ad while loaded and reported ready.</summary>
    public bool IsAdAvailable(AdType adType) => adType switch
    {
        AdType.Banner => bannerAd is not null && bannerState is AdState.Loaded or AdState.Showing or AdState.Hidden,
        AdType.MediumRectangle => mrecAd is not null && mrecState is AdState.Loaded or AdState.Showing or AdState.Hidden,
        AdType.Interstitial => interstitialAdPrimary is not null && interstitialAdPrimary.IsAdReady() && interstitialStatePrimary == AdState.Loaded,
        AdType.InterstitialSecondary => interstitialAdSecondary is not null && interstitialAdSecondary.IsAdReady() && interstitialStateSecondary == AdState.Loaded,
        AdType.RewardedVideo => rewardedAd is not null && rewardedAd.IsAdReady() && rewardedState == AdState.Loaded,
        _ => false,
    };

    /// <summary>
    /// Never returns null: missing ids, a missing unit group or a missing id all end as "". Only
    /// InterstitialSecondary reads AdUnits_Secondary, so with that group null it gives "" while
    /// Interstitial still gets its id from AdUnits_Primary.
    /// </summary>
    string GetAdUnitId(AdType adType)
    {
        LevelPlayIDs? ids = levelPlayIDs;
        if (ids is null) return "";
        return adType switch
        {
            AdType.Banner => ids.AdUnits_Primary?.BannerId ?? "",
            AdType.MediumRectangle => ids.AdUnits_Primary?.MrecId ?? "",
            AdType.Interstitial => ids.AdUnits_Primary?.InterstitialId ?? "",
            AdType.InterstitialSecondary => ids.AdUnits_Secondary?.InterstitialId ?? "",
            AdType.RewardedVideo => ids.AdUnits_Primary?.RewardedId ?? "",
            _ => "",
        };
    }

    /// <summary>
    /// Returns the slot's object as the shared base type, or null when the slot is empty or the
    /// type has none.
    /// </summary>
    LevelPlayAd? SdkObject(AdType adType) => adType switch
    {
        AdType.Banner => bannerAd,
        AdType.MediumRectangle => mrecAd,
        AdType.Interstitial => interstitialAdPrimary,
        AdType.InterstitialSecondary => interstitialAdSecondary,
        AdType.RewardedVideo => rewardedAd,
        _ => null,
    };

    /// <summary>
    /// Only forgets the reference: nothing is called on the object, and the slot's state stays as
    /// it was until SetAdState changes it.
    /// </summary>
    void DropSdkObject(AdType adType)
    {
        switch (adType)
        {
            case AdType.Banner: bannerAd = null; break;
            case AdType.MediumRectangle: mrecAd = null; break;
            case AdType.Interstitial: interstitialAdPrimary = null; break;
            case AdType.InterstitialSecondary: interstitialAdSecondary = null; break;
            case AdType.RewardedVideo: rewardedAd = null; break;
        }
    }

    /// <summary>
    /// Any setting other than TOP or BOTTOM logs a warning and falls back to the top, so a usable
    /// position is returned in each case.
    /// </summary>
    static LevelPlayBannerPosition BannerPosition()
    {
        switch (PXSettings.BannerPosition)
        {
            case BannerPositions.TOP: return LevelPlayBannerPosition.TopCenter;
            case BannerPositions.BOTTOM: return LevelPlayBannerPosition.BottomCenter;
            default:
                Log("IronSource Banner Position not set. Defaulting to TopCenter.", MessageSource.PX, MessageTypes.Warning);
                return LevelPlayBannerPosition.TopCenter;
        }
    }

    /// <summary>
    /// Takes seven settings' worth of cases, the last being the fallback: an unlisted value warns
    /// and gives BottomLeft, unlike the banner's TopCenter.
    /// </summary>
    static LevelPlayBannerPosition MRECPosition()
    {
        switch (PXSettings.MRECPosition)
        {
            case MRECPositions.TOP: return LevelPlayBannerPosition.TopCenter;
            case MRECPositions.BOTTOM: return LevelPlayBannerPosition.BottomCenter;
            case MRECPositions.TOPLEFT: return LevelPlayBannerPosition.TopLeft;
            case MRECPositions.TOPRIGHT: return LevelPlayBannerPosition.TopRight;
            case MRECPositions.BOTTOMLEFT: return LevelPlayBannerPosition.BottomLeft;
            case MRECPositions.BOTTOMRIGHT: return LevelPlayBannerPosition.BottomRight;
            case MRECPositions.CENTER: return LevelPlayBannerPosition.Center;
            default:
                Log("IronSource MREC Position not set. Defaulting to BottomLeft.", MessageSource.PX, MessageTypes.Warning);
                return LevelPlayBannerPosition.BottomLeft;
        }
    }
}
