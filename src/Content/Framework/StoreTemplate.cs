/*
 * Builds the store's canvas and wires it to the QDL_StoreManager on its root. The visible part
 * sits in a child view holding the veil, the card, two balance chips, an item grid and the close
 * button. The manager receives the balance labels, the grid, the button template and the list of
 * items. GridArrange on the grid places the buttons once they are added as children.
 */
using System.Numerics;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content.Framework;

/// <summary>
/// "Prefabs/Store": the coin-and-gem store over a dim veil, with both balances, a grid of item
/// buttons made from "Prefabs/StoreButton" at the first opening, and a close button. Its root
/// carries <see cref="QDL_StoreManager"/>, which keeps it across scene loads.
/// </summary>
public static class StoreTemplate
{
    public const string Path = "Prefabs/Store";
    /// <summary>
    /// Higher than the settings panel's 1000.
    /// </summary>
    public const int SortOrder = 1100;

    public static GameObject Build()
    {
        Canvas root = UiFactory.Canvas("Store", SortOrder, new Vector2(1920f, 1080f));
        QDL_StoreManager store = root.GameObject.AddComponent<QDL_StoreManager>();
        RectTransform view = UiFactory.Container(root, "Store Panel", UiLayout.Fill());
        UiFactory.Panel(view, "Dim", FrameworkLook.Dim);
        Image card = FrameworkLook.CardWithTitle(view, "Store Card", new Vector2(1240f, 820f), "STORE");
        // Depends on CardWithTitle naming its children "Header" and "Title"; Build throws here if
        // that path is not found.
        Text title = card.Transform.Find("Header/Title")!.GameObject.GetComponent<Text>()!;
        title.Font = Content.GameFonts.Bold;
        title.FontSize = 44f;
        // The panel is the view, not the root, so hiding it leaves the manager's own object
        // active.
        store.StorePanel = view.GameObject;

        store.Coins = Balance(card, "Coins", FrameworkIcons.Coin, -150f);
        store.Gems = Balance(card, "Gems", FrameworkIcons.Gem, 150f);

        // The insets leave 1160 by 430 of the 1240 by 820 card, enough for two columns (1120) and
        // two rows (410) of buttons.
        RectTransform grid = UiFactory.Container(card, "Items", UiLayout.Fill(40f, 150f, 40f, 240f));
        GridArrange arrange = grid.GameObject.AddComponent<GridArrange>();
        arrange.Cell = new Vector2(540f, 190f);
        arrange.Spacing = new Vector2(40f, 30f);
        arrange.Columns = 2;
        store.VirtualButtonContainer = grid;
        store.VirtualButtonPrefab = Resources.LoadTemplate(StoreButtonTemplate.Path);

        FrameworkLook.Button(card, "CLOSE", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(360f, 96f), new Vector2(0f, 40f), new Vector2(0.5f, 0f)),
            FrameworkLook.Muted, store.CloseStore).GetComponentInChildren<Text>()!.Font = Content.GameFonts.Bold;

        // Four items fill the two rows exactly; a fifth would start a third row, which is taller
        // than the grid's area.
        store.VirtualItems =
        [
            Item("Gem Pouch", FrameworkIcons.Gem, CurrencyTypes.Coins, 500, CurrencyTypes.Gems, 5),
            Item("Gem Chest", FrameworkIcons.Gem, CurrencyTypes.Coins, 2000, CurrencyTypes.Gems, 25),
            Item("Coin Bag", FrameworkIcons.Coin, CurrencyTypes.Gems, 5, CurrencyTypes.Coins, 400),
            Item("Coin Vault", FrameworkIcons.Coin, CurrencyTypes.Gems, 20, CurrencyTypes.Coins, 2000),
        ];
        return root.GameObject;
    }

    /// <summary>
    /// The price pair comes before the pair received: "Gem Pouch" costs 500 Coins, gives 5 Gems and
    /// is described as "5 Gems". Both pairs have the same types, so swapping them still compiles.
    /// </summary>
    static VirtualItem Item(string name, Sprite icon, CurrencyTypes price, int cost, CurrencyTypes gives, int amount) => new()
    {
        Name = name,
        Description = amount + " " + gives,
        Icon = icon,
        ItemToUse = new CurrencyData(price, cost),
        ItemToGive = new CurrencyData(gives, amount),
    };

    /// <summary>
    /// Returns the amount label, not the chip, because the manager holds the label. Chips 260 wide
    /// at x -150 and 150 leave a gap of 40.
    /// </summary>
    static Text Balance(Component card, string name, Sprite icon, float x)
    {
        Image chip = UiFactory.Panel(card, name + " Balance", new Color(0.05f, 0.08f, 0.15f, 0.9f),
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(260f, 84f), new Vector2(x, -140f), new Vector2(0.5f, 1f)), 42f);
        UiFactory.Image(chip, "Icon", icon, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(14f, 0f), new Vector2(0f, 0.5f)));
        Text amount = UiFactory.Label(chip, "0", 40f, FrameworkLook.Text, TextAnchor.MiddleRight, UiLayout.Fill(84f, 0f, 30f, 0f), "Amount");
        amount.Font = Content.GameFonts.Bold;
        return amount;
    }
}
