namespace TamberGames.Plexa;

/// <summary>LevelPlay ad units of one set (primary or secondary).</summary>
public class LevelPlayAdUnits
{
    public string BannerId = "";
    public string MrecId = "";
    public string InterstitialId = "";
    public string RewardedId = "";
}
