using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>The colours and recurring pieces of the framework's views: dark navy cards, police-blue actions, gold highlights.</summary>
internal static class FrameworkLook
{
    public static readonly Color Dim = new(0.01f, 0.02f, 0.05f, 0.72f);
    public static readonly Color Card = Color.FromBytes(0x14, 0x1C, 0x2E);
    public static readonly Color CardEdge = Color.FromBytes(0x2B, 0x3A, 0x5C);
    public static readonly Color Header = Color.FromBytes(0x1B, 0x2A, 0x4A);
    public static readonly Color Accent = Color.FromBytes(0x2A, 0x7B, 0xE4);
    public static readonly Color Gold = Color.FromBytes(0xF2, 0xB3, 0x3D);
    public static readonly Color Muted = Color.FromBytes(0x3A, 0x45, 0x5E);
    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.FromBytes(0xB8, 0xC4, 0xDA);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);

    /// <summary>The shipped bold face for titles and buttons; the style's font when it is not registered.</summary>
    public static Font? Bold => Resources.Load<Font>(GameFonts.BoldPath) ?? UiFactory.Style.Font;

    /// <summary>A nested canvas filling its parent with its own sort order, so the view works under a screen's canvas or alone.</summary>
    public static Canvas OverlayCanvas(string name, int sortOrder, Vector2 referenceResolution)
    {
        Canvas canvas = UiFactory.Canvas(name, sortOrder, referenceResolution);
        canvas.OverrideSorting = true;
        canvas.RectTransform.Stretch();
        return canvas;
    }

    /// <summary>A rounded card with a thin lighter edge and a header band carrying the title.</summary>
    public static Image CardWithTitle(Component parent, string name, Vector2 size, string title, float headerHeight = 110f)
    {
        Image edge = UiFactory.Panel(parent, name, CardEdge, UiLayout.Center(size.X + 6f, size.Y + 6f), 30f);
        Image card = UiFactory.Panel(edge, "Card", Card, UiLayout.Fill(3f, 3f, 3f, 3f), 28f);
        Image header = UiFactory.Panel(card, "Header", Header,
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -headerHeight), Vector2.Zero), 28f);
        // The header's lower corners are squared off by a strip of the same colour.
        UiFactory.Panel(header, "Square Corners", Header,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 30f)));
        UiFactory.Panel(header, "Gold Rule", Gold,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 4f)));
        UiFactory.Label(header, title, 54f, Text, TextAnchor.MiddleCenter, UiLayout.Fill(0f, 4f, 0f, 0f), "Title").Font = Bold;
        return card;
    }

    /// <summary>A pill button in one of the framework's colours.</summary>
    public static Button Button(Component parent, string label, UiLayout layout, Color color, Action? onClick = null, float fontSize = 38f)
    {
        Button button = UiFactory.Button(parent, label, layout, onClick);
        var background = (Image)button.TargetGraphic!;
        background.Color = color;
        background.CornerRadius = MathF.Min(layout.SizeDelta.Y * 0.5f, 40f);
        Text text = button.GetComponentInChildren<Text>()!;
        text.FontSize = fontSize;
        text.Font = Bold;
        return button;
    }

    /// <summary>A slider in the framework's colours: a thick track, a blue fill and a gold handle.</summary>
    public static Slider Slider(Component parent, UiLayout layout, float min, float max, float value)
    {
        Slider slider = UiFactory.Slider(parent, layout, min, max, value);
        foreach (Image image in slider.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.Color = image.Name switch
            {
                "Background" => Track,
                "Fill" => Accent,
                "Handle" => Gold,
                _ => image.Color,
            };
        }
        return slider;
    }
}
