namespace Kits.LevelPlay;

/// <summary>
/// An ad object of one ad unit. It loads once; after <see cref="DestroyAd"/> it does nothing
/// and raises no more events. Events arrive on the main thread.
/// </summary>
public abstract class LevelPlayAd
{
    private protected LevelPlayAd(string adUnitId, LevelPlayAdFormat format)
    {
        AdUnitId = adUnitId ?? "";
        Format = format;
        Service = LevelPlay.Service;
    }

    /// <summary>Tells the SDK about the new object once its constructor has run.</summary>
    private protected void Announce() => Service.Created(this);

    public string AdUnitId { get; }
    public LevelPlayAdFormat Format { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The SDK that made it; a later switch of the SDK leaves it with its maker.</summary>
    internal ILevelPlayService Service { get; }

    /// <summary>Set by the SDK: a load filled.</summary>
    internal bool Loaded { get; set; }

    public event Action<LevelPlayAdInfo>? OnAdLoaded;
    public event Action<LevelPlayAdError>? OnAdLoadFailed;
    public event Action<LevelPlayAdInfo>? OnAdDisplayed;

    public void LoadAd()
    {
        if (!IsDestroyed) Service.Load(this);
    }

    public void DestroyAd()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Service.Destroy(this);
    }

    internal LevelPlayAdInfo Info(string? placementName = null) => new(AdUnitId, Format, "stand-in", placementName);

    internal void RaiseLoaded()
    {
        if (IsDestroyed) return;
        Loaded = true;
        OnAdLoaded?.Invoke(Info());
    }

    internal void RaiseLoadFailed(int code, string message)
    {
        if (!IsDestroyed) OnAdLoadFailed?.Invoke(new LevelPlayAdError(AdUnitId, code, message));
    }

    internal void RaiseDisplayed(string? placementName)
    {
        if (!IsDestroyed) OnAdDisplayed?.Invoke(Info(placementName));
    }
}
