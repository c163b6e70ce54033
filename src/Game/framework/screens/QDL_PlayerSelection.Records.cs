using Engine;
using TamberInteractive.Quadrel.Generic;

// The records of the character selection screen: one per character, and the screen's views.
public sealed partial class QDL_PlayerSelection
{
    /// <summary>A character of the carousel.</summary>
    [Serializable]
    public class PlayerAttributes
    {
        public string PlayerName = "";

        /// <summary>The character's model on the screen, shown only while selected.</summary>
        public GameObject? PlayerObject;

        /// <summary>Shown while the character is locked.</summary>
        public string PlayerInfo = "";

        /// <summary>One value per attribute bar, 0..100 each.</summary>
        public int[] Attributes = [];
        public ItemPurchaseTypes PurchaseType;
        public int VirtualItemPrice;
        public int LevelRequired;

        public string GetPlayerName() => PlayerName;
        public bool LevelBasedUnlock() => PurchaseType == ItemPurchaseTypes.LevelBased;
        public bool VirtualItemBasedUnlock() => PurchaseType == ItemPurchaseTypes.VirtualItem;
    }

    /// <summary>The views of the screen.</summary>
    [Serializable]
    public class Selection_UI
    {
        public Text? PlayerName;
        public Text? PlayerInfoText;
        public GameObject? PlayerInfoObject;
        public Text? CoinsAmount;
        public Button? PurchaseButton_Virtual;
        public Text? PurchaseAmount_Virtual;
        public Image?[] AtrributeFillBars = [];
        public Button? PlayLevel;
        public Button? NextPlayer;
        public Button? PreviousPlayer;
    }
}
