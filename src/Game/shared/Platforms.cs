namespace TamberGames.Shared;

/// <summary>The store platform of the build.</summary>
public enum Platforms
{
    Google = 0,
    Apple = 1,
    Amazon = 2,
    UDP = 3,
}
