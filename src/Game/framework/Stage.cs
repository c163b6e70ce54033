namespace TamberGames.Quadrel.Settings;

/// <summary>The project's stage; production hides the main menu's reset button.</summary>
public enum Stage
{
    TESTING = 0,
    PRODUCTION = 1,
}
