/*
 * Shows a loaded AdMob ad and turns the SDK's events into answers for the caller. ShowAd refuses
 * when IsAdAvailable says no; otherwise it attaches handlers that keep this show's placement and
 * callbacks, sets the state to Showing and then calls the SDK. Handlers write their text to the
 * shared msg field and call Answer straight after, which empties it.
 */
using Kits.AdMob;
using TamberGames.Plexa;
using TamberGames.Shared;

public sealed partial class PX_AdMob
{
    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        // This test releases an expired app-open ad, in which case the refusal text names the
        // state Destroyed.
        if (!IsAdAvailable(adType))
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} failed to show because it is in {GetAdState(adType)} state";
            Answer(callbacks, AdEventType.AdFailedToShow, placement);
            return;
        }
        string unit = AdUnitOf(adType);
        switch (adType)
        {
            case AdType.AppOpen:
            {
                AppOpenAd ad = appOpenAd!;
                if (PXSettings.Logs) msg = $"[{Network}] {adType} shown for ad unit: {unit}";
                // App-open attaches no impression handler, so AdShown is answered here; attaching
                // one as well would report the show twice.
                Answer(callbacks, AdEventType.AdShown, placement);
                AttachPaid(ad, adType, unit, placement, callbacks);
                AttachFullScreen(ad, adType, unit, placement, callbacks);
                // The state is set before the SDK is asked, so an answer inside the call finds it.
                SetAdState(adType, AdState.Showing);
                ad.Show();
                break;
            }
            case AdType.RewardedInterstitial:
            {
                RewardedInterstitialAd ad = rewardedInterstitialAd!;
                AttachImpression(ad, adType, unit, placement, callbacks);
                AttachPaid(ad, adType, unit, placement, callbacks);
                AttachFullScreen(ad, adType, unit, placement, callbacks);
                SetAdState(adType, AdState.Showing);
                // The reward is answered on its own, apart from the close, so a caller should
                // grant it on AdRewarded and not on AdClosed.
                ad.Show(_ =>
                {
                    if (PXSettings.Logs) msg = $"[{Network}] {adType} rewarded for ad unit: {unit}";
                    Answer(callbacks, AdEventType.AdRewarded, placement);
                });
                break;
            }
            default:
            {
                NativeOverlayAd ad = nativeAd!;
                AttachImpression(ad, adType, unit, placement, callbacks);
                AttachPaid(ad, adType, unit, placement, callbacks);
                SetAdState(adType, AdState.Showing);
                // The size is worked out at each show from the current screen: 1080 by 2400 pixels
                // at 480 dpi gives 360 by 400 density-independent pixels.
                ad.RenderTemplate(nativeStyle, NativeOverlaySize(), AdPosition.Bottom);
                break;
            }
        }
    }

    /// <summary>
    /// The handler stays on the ad object. A show moves the state out of Loaded, so a second ShowAd
    /// on the same ad is refused before it could attach another.
    /// </summary>
    void AttachImpression(AdMobAd ad, AdType adType, string unit, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        ad.OnAdImpressionRecorded += () =>
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} shown for ad unit: {unit}";
            Answer(callbacks, AdEventType.AdShown, placement);
        };
    }

    /// <summary>
    /// The caller hears AdPaid first; the revenue data then goes to the mediation, unless the value
    /// or the response info is null.
    /// </summary>
    void AttachPaid(AdMobAd ad, AdType adType, string unit, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        ad.OnAdPaid += value =>
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} paid event for ad unit: {unit}";
            Answer(callbacks, AdEventType.AdPaid, placement);
            ImpressionDataReadyEvent(value, ad.GetResponseInfo(), adType.ToString(), unit);
        };
    }

    void AttachFullScreen(AdMobFullScreenAd ad, AdType adType, string unit, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        // After a close the slot keeps its ad and the state Showing until the next request replaces it.
        ad.OnAdFullScreenContentClosed += () =>
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} closed for ad unit: {unit}";
            Answer(callbacks, AdEventType.AdClosed, placement);
        };
        // A failed show releases the ad, so the next request loads a fresh one.
        ad.OnAdFullScreenContentFailed += error =>
        {
            // The slot may hold a newer ad by the time this arrives; the reference test keeps that
            // one. Releasing before the answer lets the caller's callback read Destroyed, not
            // Showing.
            if (ReferenceEquals(SdkObject(adType), ad)) DestroyAd(adType, null);
            if (PXSettings.Logs) msg = $"[{Network}] {adType} failed to show with error [{error.GetMessage()}] for ad unit: {unit}";
            Answer(callbacks, AdEventType.AdFailedToShow, placement);
        };
    }
}
