namespace TamberGames.Plexa;

/// <summary>
/// LevelPlay app key and ad units of one store platform. The secondary set serves the second
/// interstitial unit. The app key is a secret: never log or show it.
/// </summary>
public class LevelPlayIDs
{
    public string AppKey = "";
    public LevelPlayAdUnits AdUnits_Primary = new();
    public LevelPlayAdUnits AdUnits_Secondary = new();

    /// <summary>For the settings reader.</summary>
    public LevelPlayIDs() { }

    public LevelPlayIDs(string appId) => AppKey = appId;
}
