namespace TamberGames.Quadrel.Settings;

/// <summary>The publisher's page on one platform.</summary>
public class MoreFunURL
{
    public string? Platform;
    public string? Link;
}
