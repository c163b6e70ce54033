namespace TamberInteractive.Quadrel.Generic;

/// <summary>The framework's scenes; a change loads the scene named by the member.</summary>
public enum Scenes
{
    SplashScreen = 0,
    LoadingScreen = 1,
    MainMenu = 2,
    LevelSelection = 3,
    PlayerSelection = 4,
    GamePlay = 5,
}
