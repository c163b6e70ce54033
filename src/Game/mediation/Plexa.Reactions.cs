using System.Collections;
using Engine;
using Kits.AdMob;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Reactions outside the request road: an app-open ad on every return to the foreground unless
/// full-screen ads suspended it, and the clean-up at every change of the active scene.
/// </summary>
public sealed partial class Plexa
{
    /// <summary>Seconds of scaled time after a close before background app-open ads come back.</summary>
    const float BackgroundResumeSeconds = 2f;

    void OnAppStateChanged(AppState state)
    {
        // The notification is process-wide; a facade of an ended world no longer answers it.
        if (this == null) return;
        string name = state.ToString();
        GenericDesignEvent(name);
        Log($"App state changed to: {name} and pauseBackgroundAds [{pauseBackgroundAds}]", MessageSource.PX, MessageTypes.Info);
        if (isInitiated && isInitialized && state == AppState.Foreground && !pauseBackgroundAds)
            StartCoroutine(ShowAdDelayed(AdType.AppOpen, PlacementNames.AppOpen, 0f));
    }

    void OnSceneChanged(Scene previous, Scene next)
    {
        if (!appOpenShownAtfirstStart)
        {
            Log("First App Open ad disabled due to scene change event.", MessageSource.PX, MessageTypes.Info);
            appOpenShownAtfirstStart = true;
        }
        ToggleAdLoader(false);
        HideAd(AdType.MediumRectangle);
    }

    public void PauseBackgroundAds()
    {
        Log("Pause background ads routine", MessageSource.PX, MessageTypes.Info);
        pauseBackgroundAds = true;
    }

    public void ResumeBackgroundAds() => StartCoroutine(ResumeAdsRoutine());

    /// <summary>Scaled time on purpose: at the pause scale of 0.01 the two seconds last 200 real ones.</summary>
    IEnumerator ResumeAdsRoutine()
    {
        yield return new WaitForSeconds(BackgroundResumeSeconds);
        Log("Resume background ads routine", MessageSource.PX, MessageTypes.Info);
        pauseBackgroundAds = false;
    }
}
