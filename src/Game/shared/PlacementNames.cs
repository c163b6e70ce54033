namespace TamberGames.Shared;

/// <summary>The ad placements; the project record names them by these member names.</summary>
public enum PlacementNames
{
    Default = 0,
    MainMenu = 1,
    LevelSelection = 2,
    PlayerSelection = 3,
    LoadingScreen = 4,
    PauseScreen = 5,
    LevelComplete = 6,
    LevelFailed = 7,
    ModeSelection = 8,
    AppOpen = 9,
    MediumRectangle = 10,
    Banner = 11,
    FreeCoins = 12,
    RevivePlayer = 13,
    GameplayInterval = 14,
    NativeOverlay = 15,
}
