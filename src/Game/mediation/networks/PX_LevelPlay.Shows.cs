/*
 * Shows, hides and releases LevelPlay ads and reports what happens to the caller. ShowAd refuses
 * an unavailable ad, answers for a view that is already showing, shows banner and medium-rectangle
 * views itself and hands the other kinds to ShowFullScreen, whose event handlers give the later
 * answers. Each answer's text passes through the shared msg field, so it must be written directly
 * before Answer. A closed primary interstitial also starts its rest period.
 */
using Kits.LevelPlay;
using TamberGames.Plexa;
using TamberGames.Shared;

public sealed partial class PX_LevelPlay
{
    /// <summary>
    /// The display handlers are kept in fields because removing one from the event needs the same
    /// delegate; a new lambda would not match.
    /// </summary>
    Action<LevelPlayAdInfo>? _bannerDisplayed;
    Action<LevelPlayAdInfo>? _mrecDisplayed;

    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        if (!IsAdAvailable(adType))
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} failed to show because it is in {GetAdState(adType)} state";
            Answer(callbacks, AdEventType.AdFailedToShow, placement);
            return;
        }
        // Views can be asked for again while on screen. Such a call gets AdShown without touching
        // the SDK or the handlers.
        if (adType is AdType.Banner or AdType.MediumRectangle && GetAdState(adType) == AdState.Showing)
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} is already showing. No need to show again.";
            Answer(callbacks, AdEventType.AdShown, placement);
            return;
        }
        switch (adType)
        {
            case AdType.Banner:
            {
                LevelPlayBannerAd view = bannerAd!;
                _bannerDisplayed ??= _ => OnViewDisplayed(AdType.Banner);
                // Removing before adding leaves a single subscription however often the view is
                // shown; removing a handler that is not there does nothing.
                view.OnAdDisplayed -= _bannerDisplayed;
                view.OnAdDisplayed += _bannerDisplayed;
                if (PXSettings.Logs) msg = $"[{Network}] {adType} shown for ad unit: {GetAdUnitId(adType)}";
                // The banner's caller is answered before the SDK call, with the state not yet
                // Showing; the medium rectangle below answers after both.
                Answer(callbacks, AdEventType.AdShown, placement);
                SetAdState(adType, AdState.Showing);
                view.ShowAd();
                break;
            }
            case AdType.MediumRectangle:
            {
                LevelPlayBannerAd view = mrecAd!;
                _mrecDisplayed ??= _ => OnViewDisplayed(AdType.MediumRectangle);
                view.OnAdDisplayed -= _mrecDisplayed;
                view.OnAdDisplayed += _mrecDisplayed;
                SetAdState(adType, AdState.Showing);
                view.ShowAd();
                if (PXSettings.Logs) msg = $"[{Network}] {adType} shown for ad unit: {GetAdUnitId(adType)}";
                Answer(callbacks, AdEventType.AdShown, placement);
                break;
            }
            default:
                ShowFullScreen(adType, placement, callbacks);
                break;
        }
    }

    /// <summary>
    /// Needs a filled slot holding a full-screen ad, which the availability test in ShowAd stands
    /// for; the cast and the null-forgiving mark rely on it. The handlers capture this call's
    /// placement and callbacks, and they are attached before the ad is shown so that early events
    /// reach them.
    /// </summary>
    void ShowFullScreen(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        var ad = (LevelPlayFullScreenAd)SdkObject(adType)!;
        ad.OnAdDisplayed += info =>
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} with adunit ({info.AdUnitId}) shown successfully";
            Answer(callbacks, AdEventType.AdShown, placement);
        };
        ad.OnAdClosed += info =>
        {
            if (PXSettings.Logs) msg = $"[{Network}] {adType} with adunit ({info.AdUnitId}) closed.";
            Answer(callbacks, AdEventType.AdClosed, placement);
            // The rest counts from the close, not from the display: with an ad timer of 30, a
            // close at 100 s rests until 130 s. The secondary interstitial and rewarded ads do not
            // start it.
            if (adType == AdType.Interstitial) StartPrimaryRest();
        };
        // A failed display uses the ad up: it is released, so the next request loads a fresh one.
        ad.OnAdDisplayFailed += (info, error) =>
        {
            // A newer ad may have taken the slot since; only the ad that failed is released, and
            // before the answer, so a request made from the callback starts from an empty slot.
            if (ReferenceEquals(SdkObject(adType), ad)) DestroyAd(adType, null);
            if (PXSettings.Logs) msg = $"[{Network}] {adType} with adunit ({info.AdUnitId}) failed to show: {error.ErrorMessage} ({error.ErrorCode})";
            Answer(callbacks, AdEventType.AdFailedToShow, placement);
        };
        // The reward event belongs to the rewarded type alone, so interstitials never answer
        // AdRewarded.
        if (ad is LevelPlayRewardedAd rewarded)
        {
            rewarded.OnAdRewarded += (info, _) =>
            {
                if (PXSettings.Logs) msg = $"[{Network}] {adType} with adunit ({info.AdUnitId}) rewarded.";
                Answer(callbacks, AdEventType.AdRewarded, placement);
            };
        }
        // The state is set before the SDK is asked, so an answer inside the call finds it.
        SetAdState(adType, AdState.Showing);
        ad.ShowAd();
    }

    /// <summary>
    /// Runs once per subscription: it takes its own handler off the view, so later display events
    /// do not set a view that has since been hidden back to Showing until ShowAd subscribes again.
    /// If the view has been dropped meanwhile, just the state is set.
    /// </summary>
    void OnViewDisplayed(AdType adType)
    {
        LevelPlayBannerAd? view = adType == AdType.Banner ? bannerAd : mrecAd;
        Action<LevelPlayAdInfo>? handler = adType == AdType.Banner ? _bannerDisplayed : _mrecDisplayed;
        if (view is not null && handler is not null) view.OnAdDisplayed -= handler;
        SetAdState(adType, AdState.Showing);
    }

    public void HideAd(AdType adType, AdInteractionCallback? callbacks)
    {
        switch (adType)
        {
            case AdType.Banner:
            case AdType.MediumRectangle:
                LevelPlayBannerAd? view = adType == AdType.Banner ? bannerAd : mrecAd;
                if (view is not null)
                {
                    view.HideAd();
                    if (PXSettings.Logs) msg = $"[{Network}] {adType} hidden successfully";
                    // HideAd is given no placement, so the view's fixed one is reported. The
                    // answer comes before the state changes to Hidden.
                    Answer(callbacks, AdEventType.AdHidden, adType == AdType.Banner ? PlacementNames.Banner : PlacementNames.MediumRectangle);
                }
                SetAdState(adType, AdState.Hidden);
                break;
            // Full-screen kinds have nothing to hide here: the state changes, with no SDK call and
            // no answer.
            case AdType.Interstitial:
            case AdType.InterstitialSecondary:
            case AdType.RewardedVideo:
                SetAdState(adType, AdState.Hidden);
                break;
        }
    }

    /// <summary>
    /// Releases the kind's ad and empties its slot. An unsupported kind returns with its state
    /// untouched; a supported one ends as Destroyed even when the slot was empty, so RequestAd sets
    /// Loading afterwards.
    /// </summary>
    public void DestroyAd(AdType adType, AdInteractionCallback? callbacks)
    {
        if (!Supported.Contains(adType)) return;
        LevelPlayAd? ad = SdkObject(adType);
        if (ad is not null)
        {
            ad.DestroyAd();
            DropSdkObject(adType);
            // Internal releases pass null, which skips the text and the answer and so leaves msg
            // as it was.
            if (callbacks is not null)
            {
                (PlacementNames placement, string text) = adType switch
                {
                    AdType.Banner => (PlacementNames.Banner, "destroyed successfully"),
                    AdType.MediumRectangle => (PlacementNames.MediumRectangle, "destroyed successfully"),
                    AdType.Interstitial => (PlacementNames.MainMenu, "primary destroyed successfully"),
                    AdType.InterstitialSecondary => (PlacementNames.MainMenu, "secondary destroyed successfully"),
                    _ => (PlacementNames.MainMenu, "destroyed successfully"),
                };
                if (PXSettings.Logs) msg = $"[{Network}] {adType} {text}";
                Answer(callbacks, AdEventType.AdDestroyed, placement);
            }
        }
        SetAdState(adType, AdState.Destroyed);
    }

    void Answer(AdInteractionCallback? callbacks, AdEventType eventType, PlacementNames placement)
    {
        // Copied and cleared before the callback runs, because the callback may start another
        // request or show that writes msg. Clearing happens without a callback too, so old text
        // cannot turn up in a later answer.
        string message = msg;
        msg = "";
        callbacks?.Invoke(eventType, placement, message);
    }
}
