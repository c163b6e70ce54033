namespace Kits.AdMob;

/// <summary>A loaded full-screen ad: shown once, then it reports its close (or its failure to show).</summary>
public abstract class AdMobFullScreenAd : AdMobAd
{
    private protected AdMobFullScreenAd(string adUnitId, AdMobFormat format, ResponseInfo responseInfo)
        : base(adUnitId, format, responseInfo) { }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Not shown and not destroyed yet.</summary>
    public bool CanShowAd() => !IsDestroyed && Service.CanShow(this);

    /// <summary>Set by the SDK once a show started: the ad cannot be shown again.</summary>
    internal bool Used { get; set; }

    internal void RaiseOpened()
    {
        if (!IsDestroyed) OnAdFullScreenContentOpened?.Invoke();
    }

    internal void RaiseClosed()
    {
        if (!IsDestroyed) OnAdFullScreenContentClosed?.Invoke();
    }

    internal void RaiseFailed(AdError error)
    {
        if (!IsDestroyed) OnAdFullScreenContentFailed?.Invoke(error);
    }
}
