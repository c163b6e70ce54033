/*
 * Builds pill buttons, round icon buttons and bold labels on top of UiFactory, coloured by the
 * caller. Pill and Round both apply the shared tints and end in AddFeel, which attaches the hover
 * behaviour. Corners and icons are sized from the layout's SizeDelta.Y, so a layout needs a real
 * height there, not a stretched one.
 */
using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>The screens' buttons: pills with an icon and a bold label, and round icon buttons, all with the hover feel.</summary>
internal static class ScreenWidgets
{
    /// <summary>A pill with <paramref name="icon"/> at its left and the label beside it.</summary>
    public static Button Pill(Component parent, string name, string label, Sprite? icon, UiLayout layout, Color color, Color ink,
        Action? onClick, float fontSize)
    {
        Button button = UiFactory.Button(parent, label, layout, onClick, name);
        // The cast relies on UiFactory.Button using an Image as its target graphic; any other
        // graphic would throw here.
        var background = (Image)button.TargetGraphic!;
        background.Color = color;
        // Half the height rounds the ends fully: a pill 100 high gets a radius of 50.
        background.CornerRadius = layout.SizeDelta.Y * 0.5f;
        button.Colors = ScreenLook.ButtonTints;

        float height = layout.SizeDelta.Y;
        float iconSize = height * 0.42f;
        Text text = button.GetComponentInChildren<Text>()!;
        text.Font = GameFonts.Bold;
        text.FontSize = fontSize;
        text.Color = ink;
        text.WordWrap = false;
        if (icon is not null)
        {
            // The icon at the left, the label after it.
            float inset = height * 0.36f;
            Image glyph = UiFactory.Image(button, "Icon", icon,
                UiLayout.At(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(inset, 0f), new Vector2(0f, 0.5f)), ink);
            // The glyph lies over the pill, so it is kept out of raycasts and the pointer meets
            // the button's own background.
            glyph.RaycastTarget = false;
            // At height 100 the label starts 100 from the left (36 inset, 42 icon, 22 gap) and
            // stops 30 short of the right edge.
            UiLayout.Fill(inset + iconSize + height * 0.22f, 0f, height * 0.3f, 0f).ApplyTo(text.RectTransform);
            text.Alignment = TextAnchor.MiddleLeft;
        }
        AddFeel(button);
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button Round(Component parent, string name, Sprite icon, UiLayout layout, Color color, Color ink, Action? onClick)
    {
        GameObject go = UiFactory.Container(parent, name, layout).GameObject;
        Image background = go.AddComponent<Image>();
        background.Color = color;
        // Gives a circle only when the layout is as wide as it is high.
        background.CornerRadius = layout.SizeDelta.Y * 0.5f;
        Button button = go.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = ScreenLook.ButtonTints;
        if (onClick is not null) button.OnClick.Bind(onClick);
        float size = layout.SizeDelta.Y * 0.5f;
        UiFactory.Image(button, "Icon", icon, UiLayout.Center(size, size), ink).RaycastTarget = false;
        AddFeel(button);
        return button;
    }

    /// <summary>A bold label.</summary>
    public static Text Heading(Component parent, string text, float size, Color color, TextAnchor alignment, UiLayout layout, string name)
    {
        Text label = UiFactory.Label(parent, text, size, color, alignment, layout, name);
        label.Font = GameFonts.Bold;
        label.WordWrap = false;
        return label;
    }

    static void AddFeel(Button button) => button.GameObject.AddComponent<ButtonFeel>().Target = button;
}
