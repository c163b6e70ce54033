namespace TamberGames.Plexa;

/// <summary>Banner positions. No member is 0: a stored 0 means "not set".</summary>
public enum BannerPositions
{
    TOP = 1,
    BOTTOM = 2,
}
