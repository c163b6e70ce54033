using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content.Framework;

/// <summary>Shows the currency of a store item's price beside its amount, and of what the item gives beside its name.</summary>
public sealed class StorePriceTag : Behaviour
{
    public QDL_StoreButton? Button;
    public Image? PriceIcon;
    public Text? Gives;

    VirtualItem? _shown;

    protected override void LateUpdate()
    {
        VirtualItem? item = Button?.virtualData;
        if (item is null || ReferenceEquals(item, _shown)) return;
        _shown = item;
        if (PriceIcon != null) PriceIcon!.Sprite = item.ItemToUse.Currency == CurrencyTypes.Gems ? FrameworkIcons.Gem : FrameworkIcons.Coin;
        if (Gives != null) Gives!.Content = "+" + item.ItemToGive.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + item.ItemToGive.Currency;
    }
}
