namespace TamberGames.Plexa;

/// <summary>AdMob app id and ad units of one store platform.</summary>
public class AdMobIDs
{
    public string AppId = "";
    public AdMobAdUnits AdUnits = new();

    /// <summary>For the settings reader.</summary>
    public AdMobIDs() { }

    public AdMobIDs(string appId) => AppId = appId;
}
