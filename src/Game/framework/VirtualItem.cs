using Engine;

/// <summary>A store item: what it costs and what it gives.</summary>
[Serializable]
public class VirtualItem
{
    /// <summary>Shown on the item's button and in the alerts.</summary>
    public string Name = "";

    /// <summary>Not shown.</summary>
    public string Description = "";
    public Sprite? Icon;

    /// <summary>The price.</summary>
    public CurrencyData ItemToUse = new();

    /// <summary>What the player receives.</summary>
    public CurrencyData ItemToGive = new();
}
