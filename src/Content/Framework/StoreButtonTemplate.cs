/*
 * Builds the blank form of a store item, with empty texts and no sprites. The name, icon and price
 * parts are handed to QDL_StoreButton through its UIReferences. StorePriceTag fills the currency
 * icon and the "gives" line itself, once that button has its virtualData.
 */
using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>"Prefabs/StoreButton": one store item: its icon, its name and its price with the price's currency.</summary>
public static class StoreButtonTemplate
{
    public const string Path = "Prefabs/StoreButton";

    public static GameObject Build()
    {
        // The 540 by 190 size equals the cell that StoreTemplate gives its grid; change both
        // together.
        var root = new GameObject("Store Item", ui: true);
        ((RectTransform)root.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(540f, 190f), Vector2.Zero);
        Image face = root.AddComponent<Image>();
        face.Color = FrameworkLook.Header;
        face.CornerRadius = 26f;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        QDL_StoreButton storeButton = root.AddComponent<QDL_StoreButton>();

        // Radius 75 makes the 150 square a circle, and the 104 icon, about 147 across its
        // diagonal, just fits inside.
        Image disc = UiFactory.Panel(root.Transform, "Icon Disc", FrameworkLook.Card, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)), 75f);
        // The images above the face ignore the pointer, so a press on them reaches the button's
        // own graphic.
        disc.RaycastTarget = false;
        Image icon = UiFactory.Image(disc, "Icon", null, UiLayout.Center(104f, 104f));
        icon.RaycastTarget = false;
        // The texts start at 196, clear of the disc, which ends at 20 + 150 = 170.
        Text name = UiFactory.Label(root.Transform, "", 38f, FrameworkLook.Text, TextAnchor.MiddleLeft, UiLayout.Fill(196f, 110f, 20f, 24f), "Name");
        name.Font = Content.GameFonts.Bold;
        Text gives = UiFactory.Label(root.Transform, "", 28f, FrameworkLook.Gold, TextAnchor.MiddleLeft, UiLayout.Fill(196f, 94f, 20f, 74f), "Gives");

        Image priceTag = UiFactory.Panel(root.Transform, "Price Tag", FrameworkLook.Accent, UiLayout.At(new Vector2(0f, 0f), new Vector2(230f, 62f), new Vector2(196f, 22f), Vector2.Zero), 33f);
        priceTag.RaycastTarget = false;
        Image priceIcon = UiFactory.Image(priceTag, "Currency", null, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(10f, 0f), new Vector2(0f, 0.5f)));
        priceIcon.RaycastTarget = false;
        // The left inset of 56 is where the currency icon ends, 10 + 46.
        Text price = UiFactory.Label(priceTag, "", 34f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(56f, 0f, 14f, 0f), "Price");
        price.Font = Content.GameFonts.Bold;

        storeButton.UIReferences.Name = name;
        storeButton.UIReferences.Icon = icon;
        storeButton.UIReferences.Price = price;
        // Needs storeButton as its source: it reads the item from there in LateUpdate and skips
        // its work while there is none.
        StorePriceTag tag = root.AddComponent<StorePriceTag>();
        tag.Button = storeButton;
        tag.PriceIcon = priceIcon;
        tag.Gives = gives;
        return root;
    }
}
