/*
 * Names the two play modes; GameManager starts in LevelMode.
 */
namespace TamberInteractive.Quadrel.Generic;

public enum GameMode
{
    LevelMode = 0,
    SurvivalMode = 1,
}
