namespace TamberInteractive.Quadrel.Generic;

/// <summary>The framework's sounds; the two music kinds play on the music source, the rest on the effects source.</summary>
public enum SoundType
{
    GameSplash = 0,
    MenusMusic = 1,
    GamePlayMusic = 2,
    LevelComplete = 3,
    LevelFailed = 4,
    ButtonPressed = 5,
    CountDown = 6,
    VirtualItemPurchased = 7,
}
