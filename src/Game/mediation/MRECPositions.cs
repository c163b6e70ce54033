namespace TamberGames.Plexa;

/// <summary>Medium-rectangle positions, counted from 1 (the project record counts from 0). No member is 0: a stored 0 means "not set".</summary>
public enum MRECPositions
{
    TOP = 1,
    BOTTOM = 2,
    TOPLEFT = 3,
    TOPRIGHT = 4,
    BOTTOMLEFT = 5,
    BOTTOMRIGHT = 6,
    CENTER = 7,
}
