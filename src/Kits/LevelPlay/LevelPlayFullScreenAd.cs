namespace Kits.LevelPlay;

/// <summary>A full-screen ad of one ad unit: loaded once, shown once.</summary>
public abstract class LevelPlayFullScreenAd : LevelPlayAd
{
    private protected LevelPlayFullScreenAd(string adUnitId, LevelPlayAdFormat format) : base(adUnitId, format) { }

    public event Action<LevelPlayAdInfo, LevelPlayAdError>? OnAdDisplayFailed;
    public event Action<LevelPlayAdInfo>? OnAdClosed;

    /// <summary>Loaded and not shown yet.</summary>
    public bool IsAdReady() => !IsDestroyed && Service.IsReady(this);

    public void ShowAd(string? placementName = null)
    {
        if (!IsDestroyed) Service.Show(this, placementName);
    }

    /// <summary>Set by the SDK once the ad went on screen: it cannot be shown again.</summary>
    internal bool Used { get; set; }

    internal void RaiseDisplayFailed(string? placementName, int code, string message)
    {
        if (!IsDestroyed) OnAdDisplayFailed?.Invoke(Info(placementName), new LevelPlayAdError(AdUnitId, code, message));
    }

    internal void RaiseClosed(string? placementName)
    {
        if (!IsDestroyed) OnAdClosed?.Invoke(Info(placementName));
    }
}
