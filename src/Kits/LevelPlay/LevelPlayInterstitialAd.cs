namespace Kits.LevelPlay;

/// <summary>A full-screen interstitial of one ad unit.</summary>
public sealed class LevelPlayInterstitialAd : LevelPlayFullScreenAd
{
    public LevelPlayInterstitialAd(string adUnitId) : base(adUnitId, LevelPlayAdFormat.Interstitial) => Announce();
}
