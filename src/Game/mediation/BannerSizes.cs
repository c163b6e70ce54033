namespace TamberGames.Plexa;

/// <summary>Banner sizes. No member is 0: a stored 0 means "not set".</summary>
public enum BannerSizes
{
    LARGE = 1,
    RECTANGLE = 2,
    BANNER = 3,
    SMART = 4,
}
