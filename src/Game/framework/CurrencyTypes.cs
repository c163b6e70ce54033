namespace TamberInteractive.Quadrel.Generic;

/// <summary>The framework's currencies; only coins and gems have a balance.</summary>
public enum CurrencyTypes
{
    Coins = 0,
    Other = 1,
    Gems = 2,
}
