namespace TamberGames.Plexa;

/// <summary>GameAnalytics keys of one store platform; both are secrets: never log or show them.</summary>
public class GameAnalyticsIDs
{
    public string GameKey = "";
    public string SecretKey = "";

    /// <summary>For the settings reader.</summary>
    public GameAnalyticsIDs() { }

    public GameAnalyticsIDs(string gameKey, string secretKey)
    {
        GameKey = gameKey;
        SecretKey = secretKey;
    }
}
