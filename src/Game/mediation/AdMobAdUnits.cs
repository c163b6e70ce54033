namespace TamberGames.Plexa;

/// <summary>AdMob ad units of one store platform.</summary>
public class AdMobAdUnits
{
    public string BannerId = "";
    public string InterstitialId = "";
    public string RewardedId = "";
    public string MrecId = "";
    public string AppOpenId = "";
    public string RewardedInterstitialId = "";
    public string NativeOverlayId = "";
}
