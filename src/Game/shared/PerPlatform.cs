namespace TamberGames.Shared;

/// <summary>Picks the value of the store platform among the three that have their own settings.</summary>
public static class PerPlatform
{
    /// <summary><paramref name="other"/> for UDP and values outside the enumeration.</summary>
    public static T Pick<T>(Platforms platform, T google, T apple, T amazon, T other) => platform switch
    {
        Platforms.Google => google,
        Platforms.Apple => apple,
        Platforms.Amazon => amazon,
        _ => other,
    };
}
