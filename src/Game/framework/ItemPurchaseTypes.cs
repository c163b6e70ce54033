namespace TamberInteractive.Quadrel.Generic;

/// <summary>How a character is unlocked.</summary>
public enum ItemPurchaseTypes
{
    None = 0,

    /// <summary>Open once the saved progress reaches the character's required level.</summary>
    LevelBased = 1,

    /// <summary>Bought with cash.</summary>
    VirtualItem = 2,
}
