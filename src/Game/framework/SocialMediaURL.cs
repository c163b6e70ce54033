namespace TamberGames.Quadrel.Settings;

/// <summary>A social media page of the publisher.</summary>
public class SocialMediaURL
{
    public string? SMName;
    public string? Link;
}
