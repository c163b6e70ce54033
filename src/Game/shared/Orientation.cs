namespace TamberGames.Shared;

/// <summary>The game's orientation; its name picks the variant of a view template.</summary>
public enum Orientation
{
    Landscape = 0,
    Portrait = 1,
}
