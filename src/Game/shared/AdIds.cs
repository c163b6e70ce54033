namespace TamberGames.Shared;

/// <summary>
/// The ad network, analytics and attribution identifiers of one store platform. The keys
/// among them are secrets: never log or show an instance.
/// </summary>
public class AdIds
{
    public string? ISKey { get; set; }
    public string? ISBannerIdPrimary { get; set; }
    public string? ISMrecIdPrimary { get; set; }
    public string? ISInterstitialIdPrimary { get; set; }
    public string? ISRewardedIdPrimary { get; set; }
    public string? ISBannerIdSecondary { get; set; }
    public string? ISMrecIdSecondary { get; set; }
    public string? ISInterstitialIdSecondary { get; set; }
    public string? ISRewardedIdSecondary { get; set; }
    public string? AdmobAppId { get; set; }
    public string? AdmobAppOpenid { get; set; }
    public string? AdmobBannerId { get; set; }
    public string? AdmobMrecid { get; set; }
    public string? AdmobNativeid { get; set; }
    public string? AdmobInterstitialid { get; set; }
    public string? AdmobRewardedid { get; set; }
    public string? AdmobRewardedInterid { get; set; }
    public string? FacebookAppId { get; set; }
    public string? GAGameKey { get; set; }
    public string? GASecretKey { get; set; }
    public string? GadsmeAPIKey { get; set; }
    public string? TenjinSDKKey { get; set; }
}
