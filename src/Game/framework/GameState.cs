namespace TamberInteractive.Quadrel.Generic;

/// <summary>State of the level being played.</summary>
public enum GameState
{
    None = 0,
    GamePaused = 1,
    GameResumed = 2,
    GameWin = 3,
    GameLoose = 4,
}
