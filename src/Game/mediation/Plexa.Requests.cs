using System.Collections;
using System.Globalization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Requests and the serving rules: the network of a kind, whether a placement may serve, and
/// one request to one adapter with its back-off (5, 10, 20, 40, then every 60 seconds of real time).
/// </summary>
public sealed partial class Plexa
{
    const float MinRetryDelay = 5f;
    const float MaxRetryDelay = 60f;

    /// <summary>Requests an ad for a placement from the kind's network, one second from now.</summary>
    public void RequestAd(AdType adType, PlacementNames placement)
    {
        if (!CanServeAd(adType, placement))
        {
            PlexaEvents.RaiseAdEvent(adType, placement, AdEventType.AdFailedToLoad, $"{adType} cannot be requested for placement {placement}.");
            return;
        }
        Log(IsAdMobKind(adType) ? $"Overriding Network for {adType}" : $"Choosing default network for {adType}",
            MessageSource.PX, MessageTypes.Info);
        IAdNetwork? network = StartedNetworkFor(adType);
        if (network is null)
        {
            Log($"No network available for placement {placement} and adtype {adType}", MessageSource.PX, MessageTypes.Info);
            return;
        }
        StartCoroutine(RequestAdFromNetwork(adType, network, 1f, null));
    }

    internal IEnumerator RequestAdFromNetwork(AdType adType, IAdNetwork network, float delay, Action<bool>? onComplete)
    {
        yield return WaitForEndOfFrame.Instance;

        // Only the advertisements switch can refuse here (never a rewarded video).
        if (!CanServeAd(adType, PlacementNames.Default))
        {
            PlexaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdFailedToLoad,
                $"{adType} cannot be requested due to ad serving restrictions.");
            yield break;
        }
        if (!network.SupportedAdTypes.Contains(adType))
        {
            onComplete?.Invoke(false);
            PlexaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdFailedToLoad,
                $"AdType {adType} is not supported by {network.Network}.");
            yield break;
        }

        yield return new WaitForSecondsRealtime(delay);

        if (initializedNetworks is null || initializedNetworks.Count == 0)
        {
            onComplete?.Invoke(false);
            PlexaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdFailedToLoad, "No ad networks are initialized or available.");
            yield break;
        }

        Log($"Requesting ad from {network.Network} for {adType}", MessageSource.PX, MessageTypes.Info);
        network.RequestAd(adType, (success, msg, refusal) => OnRequestAnswer(adType, network, delay, onComplete, success, msg ?? "", refusal));
    }

    void OnRequestAnswer(AdType adType, IAdNetwork network, float delay, Action<bool>? onComplete, bool success, string msg, AdRequestRefusal refusal)
    {
        if (success)
        {
            PlexaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdLoaded, msg);
        }
        else if (IsAlreadyAnswer(msg, refusal))
        {
            // Loaded or loading already: asking again would only be refused again.
            Log(msg.Length > 0 ? msg : $"{adType} is {RefusalText(refusal)} on {network.Network}.", MessageSource.PX, MessageTypes.Warning);
        }
        else
        {
            float next = NextRetryDelay(delay);
            StartCoroutine(RequestAdFromNetwork(adType, network, next, onComplete));
            PlexaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdFailedToLoad,
                $"{msg}. It will be requested again after {next.ToString(CultureInfo.InvariantCulture)} seconds.");
        }
        onComplete?.Invoke(success);
    }

    /// <summary>The refusal kind decides; the word "already" in the message still counts for adapters that only say it.</summary>
    static bool IsAlreadyAnswer(string msg, AdRequestRefusal refusal)
        => refusal is AdRequestRefusal.AlreadyAvailable or AdRequestRefusal.AlreadyLoading
            || msg.Contains("already", StringComparison.Ordinal);

    static string RefusalText(AdRequestRefusal refusal)
        => refusal == AdRequestRefusal.AlreadyLoading ? "already loading" : "already available";

    /// <summary>Twice the last delay, kept between 5 and 60 seconds.</summary>
    static float NextRetryDelay(float delay) => Math.Clamp(2f * delay, MinRetryDelay, MaxRetryDelay);

    bool CanServeAd(AdType adType, PlacementNames placement)
    {
        if (adType == AdType.RewardedVideo) return true;
        if (!PXSettings.IsAdvertisementsEnabled())
        {
            Log("Ads are not enabled for this project.", MessageSource.PX, MessageTypes.Warning);
            return false;
        }
        if (placement == PlacementNames.Default) return true;
        AdPlacement? record = PXSettings.GetPlacementDataByName(placement);
        if (record is null)
        {
            Log($"{placement} placement has not been added to the project.", MessageSource.PX, MessageTypes.Error);
            return false;
        }
        if (record.IsEnabled) return true;
        Log("Placement [" + record.PlacementName + "] is disabled.", MessageSource.PX, MessageTypes.Warning);
        return false;
    }

    /// <summary>App-open, native-overlay and rewarded-interstitial ads come from AdMob; every other kind from LevelPlay.</summary>
    static bool IsAdMobKind(AdType adType)
        => adType is AdType.AppOpen or AdType.NativeOverlay or AdType.RewardedInterstitial;

    IAdNetwork? StartedNetworkFor(AdType adType)
        => FindNetwork(initializedNetworks, IsAdMobKind(adType) ? Networks.ADMOB : Networks.LEVELPLAY);
}
