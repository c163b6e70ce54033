namespace Kits.AdMob;

/// <summary>An app-open ad: shown when the app starts or comes back; it expires 4 hours after its load.</summary>
public sealed class AppOpenAd : AdMobFullScreenAd
{
    /// <summary>How long a loaded app-open ad may be shown.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(4);

    internal AppOpenAd(string adUnitId, ResponseInfo responseInfo) : base(adUnitId, AdMobFormat.AppOpen, responseInfo) { }

    /// <summary>Loads an ad; the callback gets the ad, or an error, or (rarely) neither.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback)
        => MobileAds.Service.Load(AdMobFormat.AppOpen, adUnitId ?? "", request, null, (ad, error) => callback(ad as AppOpenAd, error));

    public void Show()
    {
        if (!IsDestroyed) Service.Show(this, null);
    }
}
