namespace Kits.AdMob;

/// <summary>A rewarded interstitial: a full-screen ad that rewards the user who watches it to the end.</summary>
public sealed class RewardedInterstitialAd : AdMobFullScreenAd
{
    internal RewardedInterstitialAd(string adUnitId, ResponseInfo responseInfo) : base(adUnitId, AdMobFormat.RewardedInterstitial, responseInfo) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> callback)
        => MobileAds.Service.Load(AdMobFormat.RewardedInterstitial, adUnitId ?? "", request, null, (ad, error) => callback(ad as RewardedInterstitialAd, error));

    /// <param name="userRewardEarnedCallback">Called when the user has earned the reward.</param>
    public void Show(Action<Reward> userRewardEarnedCallback)
    {
        if (!IsDestroyed) Service.Show(this, userRewardEarnedCallback);
    }
}
