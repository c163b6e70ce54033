using Engine;
using TamberInteractive.Quadrel.Generic;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>A character of the level controller: its object and the canvas group of its on-screen controls.</summary>
[Serializable]
public class PlayerAttributes
{
    public string PlayerName = "";
    public GameObject? PlayerObject;
    public string PlayerInfo = "";

    /// <summary>Attribute values, 0..100 each.</summary>
    public int[] Attributes = [];
    public ItemPurchaseTypes PurchaseType;
    public int VirtualItemPrice;
    public int LevelRequired;
    public CanvasGroup? PlayerControls;

    public string GetPlayerName() => PlayerName;
    public bool LevelBasedUnlock() => PurchaseType == ItemPurchaseTypes.LevelBased;
    public bool VirtualItemBasedUnlock() => PurchaseType == ItemPurchaseTypes.VirtualItem;
}
