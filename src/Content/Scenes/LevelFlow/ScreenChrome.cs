using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;

namespace Content;

/// <summary>The recurring pieces of the menu screens: the screen canvas, the top bar with its back button, chips and icon buttons.</summary>
internal static class ScreenChrome
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    public static Canvas ScreenCanvas(string name, int sortOrder = 0) => UiFactory.Canvas(name, sortOrder, Reference);

    /// <summary>A darkening veil over the 3D backdrop, heavier at the top and bottom where the bars sit.</summary>
    public static void Veil(Component canvas, float alpha = 0.45f)
    {
        UiFactory.Panel(canvas, "Veil", new Color(0.02f, 0.04f, 0.09f, alpha)).RaycastTarget = false;
        Image top = UiFactory.Panel(canvas, "Top Shade", new Color(0.02f, 0.04f, 0.09f, 0.55f),
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -170f), Vector2.Zero));
        top.RaycastTarget = false;
        UiFactory.Panel(top, "Gold Rule", FrameworkLook.Gold, UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 4f))).RaycastTarget = false;
    }

    /// <summary>The screen's title at the top centre and a back button at the top left.</summary>
    public static Button TopBar(Component canvas, string title, Action onBack)
    {
        Text heading = UiFactory.Label(canvas, title, 68f, FrameworkLook.Text, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0.25f, 1f), new Vector2(0.75f, 1f), new Vector2(0f, -166f), Vector2.Zero), "Title");
        heading.Font = GameFonts.Bold;
        Button back = IconPill(canvas, "BACK", FrameworkIcons.ChevronLeft,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(250f, 96f), new Vector2(56f, -36f)), FrameworkLook.Muted, onBack);
        back.Name = "Back Button";
        return back;
    }

    /// <summary>A pill button with an icon before its label.</summary>
    public static Button IconPill(Component parent, string label, Sprite icon, UiLayout layout, Color color, Action onClick, float fontSize = 38f)
    {
        Button button = FrameworkLook.Button(parent, label, layout, color, onClick, fontSize);
        Text text = button.GetComponentInChildren<Text>()!;
        text.Font = GameFonts.Bold;
        text.RectTransform.OffsetMin = new Vector2(layout.SizeDelta.Y * 0.75f, text.RectTransform.OffsetMin.Y);
        Image image = UiFactory.Image(button, "Icon", icon, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(layout.SizeDelta.Y * 0.5f, layout.SizeDelta.Y * 0.5f),
            new Vector2(layout.SizeDelta.Y * 0.4f, 0f), new Vector2(0f, 0.5f)));
        image.RaycastTarget = false;
        return Feel(button);
    }

    /// <summary>A round button holding only an icon.</summary>
    public static Button IconButton(Component parent, string name, Sprite icon, UiLayout layout, Color color, Action? onClick)
    {
        Button button = UiFactory.Button(parent, "", layout, onClick, name);
        var background = (Image)button.TargetGraphic!;
        background.Color = color;
        background.CornerRadius = layout.SizeDelta.Y * 0.5f;
        float inner = layout.SizeDelta.Y * 0.5f;
        UiFactory.Image(button, "Icon", icon, UiLayout.Center(inner, inner)).RaycastTarget = false;
        return Feel(button);
    }

    /// <summary>The player's cash as the main menu shows it: a gold "$" disc and the amount; returns the amount's text.</summary>
    public static Text CashChip(Component parent, UiLayout layout)
    {
        float h = layout.SizeDelta.Y;
        Image chip = UiFactory.Panel(parent, "Cash", ScreenLook.Glass, layout, h * 0.5f);
        CashSign(chip, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(h * 0.7f, h * 0.7f), new Vector2(h * 0.15f, 0f), new Vector2(0f, 0.5f)));
        Text amount = UiFactory.Label(chip, "0", h * 0.5f, FrameworkLook.Text, TextAnchor.MiddleLeft, UiLayout.Fill(h * 1.08f, 0f, h * 0.3f, 0f), "Amount");
        amount.Font = GameFonts.Bold;
        amount.BestFit = true;
        return amount;
    }

    /// <summary>The gold disc with "$" that stands for cash on every screen.</summary>
    public static Image CashSign(Component parent, UiLayout layout)
    {
        Image coin = UiFactory.Panel(parent, "Cash Sign", ScreenLook.Gold, layout, layout.SizeDelta.Y * 0.5f);
        coin.RaycastTarget = false;
        UiFactory.Label(coin, "$", layout.SizeDelta.Y * 0.68f, ScreenLook.Ink, TextAnchor.MiddleCenter, UiLayout.Fill(), "Sign").Font = GameFonts.Bold;
        return coin;
    }

    /// <summary>The menus' button feel: a little larger under the pointer, smaller while pressed.</summary>
    public static Button Feel(Button button)
    {
        button.GameObject.AddComponent<ButtonFeel>().Target = button;
        return button;
    }

    /// <summary>A card on the screen: the framework's card with a title band, at a size and place.</summary>
    public static Image Card(Component parent, string name, string title, UiLayout layout, float headerHeight = 96f)
    {
        RectTransform holder = UiFactory.Container(parent, name, layout);
        Image card = FrameworkLook.CardWithTitle(holder, name + " Frame", layout.SizeDelta, title, headerHeight);
        Text heading = card.Transform.Find("Header/Title")!.GameObject.GetComponent<Text>()!;
        heading.FontSize = 44f;
        heading.Font = GameFonts.Bold;
        return card;
    }
}
