namespace Kits.LevelPlay;

/// <summary>A full-screen rewarded video of one ad unit; it reports the reward when watched to the end.</summary>
public sealed class LevelPlayRewardedAd : LevelPlayFullScreenAd
{
    public LevelPlayRewardedAd(string adUnitId) : base(adUnitId, LevelPlayAdFormat.Rewarded) => Announce();

    public event Action<LevelPlayAdInfo, LevelPlayReward>? OnAdRewarded;

    internal void RaiseRewarded(string? placementName, LevelPlayReward reward)
    {
        if (!IsDestroyed) OnAdRewarded?.Invoke(Info(placementName), reward);
    }
}
