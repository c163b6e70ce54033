namespace Kits.AdMob;

/// <summary>
/// A loaded ad of one ad unit. After <see cref="Destroy"/> it does nothing and raises no more
/// events. Events arrive on the main thread.
/// </summary>
public abstract class AdMobAd
{
    private protected AdMobAd(string adUnitId, AdMobFormat format, ResponseInfo responseInfo)
    {
        AdUnitId = adUnitId;
        Format = format;
        ResponseInfo = responseInfo;
        Service = MobileAds.Service;
    }

    public string AdUnitId { get; }
    public AdMobFormat Format { get; }
    public bool IsDestroyed { get; private set; }
    internal ResponseInfo ResponseInfo { get; }
    internal IAdMobService Service { get; }

    /// <summary>Real time (engine clock) of the load.</summary>
    internal double LoadedAt { get; set; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public ResponseInfo GetResponseInfo() => ResponseInfo;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Service.Destroy(this);
    }

    internal void RaisePaid(AdValue value)
    {
        if (!IsDestroyed) OnAdPaid?.Invoke(value);
    }

    internal void RaiseImpression()
    {
        if (!IsDestroyed) OnAdImpressionRecorded?.Invoke();
    }

    internal void RaiseClicked()
    {
        if (!IsDestroyed) OnAdClicked?.Invoke();
    }

    internal static AdMobAd Create(AdMobFormat format, string adUnitId, ResponseInfo responseInfo) => format switch
    {
        AdMobFormat.AppOpen => new AppOpenAd(adUnitId, responseInfo),
        AdMobFormat.RewardedInterstitial => new RewardedInterstitialAd(adUnitId, responseInfo),
        _ => new NativeOverlayAd(adUnitId, responseInfo),
    };
}
