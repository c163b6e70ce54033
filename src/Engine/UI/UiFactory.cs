using System.Numerics;

namespace Engine;

/// <summary>
/// Builds UI objects with the look of <see cref="Style"/>, so screens come out consistent.
/// Every method makes a UI object under <c>parent</c>, laid out by a <see cref="UiLayout"/>,
/// and returns its main component. Click handlers passed here are bound with the scene
/// (they survive <c>RemoveAllListeners</c>).
/// </summary>
public static class UiFactory
{
    static UiFactory() => StaticReset.Register(() => Style = UiStyle.Default);

    /// <summary>The look of new widgets; back to the default in every new world.</summary>
    public static UiStyle Style { get; set; } = UiStyle.Default;

    public static Canvas Canvas(string name, int sortOrder = 0, Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f)
    {
        var go = new GameObject(name, ui: true);
        Engine.Canvas canvas = go.AddComponent<Engine.Canvas>();
        canvas.SortOrder = sortOrder;
        if (referenceResolution is { } resolution) canvas.ReferenceResolution = resolution;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>An empty rectangle to group and lay out children.</summary>
    public static RectTransform Container(Component parent, string name, UiLayout layout)
        => (RectTransform)Child(parent, name, layout).Transform;

    /// <summary>A plain-colour rectangle that stops the pointer; fills the parent unless laid out.</summary>
    public static Image Panel(Component parent, string name, Color color, UiLayout? layout = null, float cornerRadius = 0f)
    {
        Engine.Image image = Child(parent, name, layout ?? UiLayout.Fill()).AddComponent<Engine.Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>Text that lets the pointer through; fills the parent unless laid out.</summary>
    public static Text Label(Component parent, string text, float? size = null, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, UiLayout? layout = null, string name = "Label")
    {
        Text label = Child(parent, name, layout ?? UiLayout.Fill()).AddComponent<Text>();
        label.Content = text;
        label.FontSize = size ?? Style.FontSize;
        label.Color = color ?? Style.TextColor;
        label.Alignment = alignment;
        label.Font = Style.Font;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Image(Component parent, string name, Sprite? sprite, UiLayout layout, Color? color = null, bool preserveAspect = true)
    {
        Engine.Image image = Child(parent, name, layout).AddComponent<Engine.Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    public static RawImage RawImage(Component parent, string name, Texture2D? texture, UiLayout layout)
    {
        Engine.RawImage image = Child(parent, name, layout).AddComponent<Engine.RawImage>();
        image.Texture = texture;
        return image;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> is bound with the scene.</summary>
    public static Button Button(Component parent, string label, UiLayout layout, Action? onClick = null, string? name = null)
    {
        UiStyle style = Style;
        GameObject go = Child(parent, name ?? label, layout);
        Engine.Image background = go.AddComponent<Engine.Image>();
        background.Color = style.ButtonColor;
        background.CornerRadius = style.CornerRadius;
        Engine.Button button = go.AddComponent<Engine.Button>();
        button.TargetGraphic = background;
        Label(go.Transform, label, style.FontSize, style.ButtonTextColor, TextAnchor.MiddleCenter,
            UiLayout.Fill(style.Padding * 0.5f, 0f, style.Padding * 0.5f, 0f)).BestFit = true;
        if (onClick is not null) button.OnClick.Bind(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill and a round handle as tall as the slider.</summary>
    public static Slider Slider(Component parent, UiLayout layout, float min = 0f, float max = 1f, float value = 0f,
        bool wholeNumbers = false, string name = "Slider")
    {
        UiStyle style = Style;
        float handleSize = layout.SizeDelta.Y > 0f ? layout.SizeDelta.Y : 32f;
        GameObject go = Child(parent, name, layout);
        var band = UiLayout.Between(new Vector2(0f, 0.35f), new Vector2(1f, 0.65f));
        Panel(go.Transform, "Background", style.TrackColor, band, handleSize * 0.15f);
        RectTransform fillArea = Container(go.Transform, "Fill Area", band);
        Engine.Image fill = Panel(fillArea, "Fill", style.AccentColor, UiLayout.Fill(), handleSize * 0.15f);
        RectTransform handleArea = Container(go.Transform, "Handle Slide Area", UiLayout.Fill(handleSize * 0.5f, 0f, handleSize * 0.5f, 0f));
        Engine.Image handle = Panel(handleArea, "Handle", style.HandleColor,
            new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(handleSize, 0f)),
            handleSize * 0.5f);

        Engine.Slider slider = go.AddComponent<Engine.Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box on the left with a label beside it.</summary>
    public static Toggle Toggle(Component parent, string label, UiLayout layout, bool isOn = false, ToggleGroup? group = null, string? name = null)
    {
        UiStyle style = Style;
        float box = layout.SizeDelta.Y > 0f ? MathF.Min(layout.SizeDelta.Y, 48f) : 40f;
        GameObject go = Child(parent, name ?? label, layout);
        Engine.Image background = Panel(go.Transform, "Box", style.FieldColor,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(box, box)), style.CornerRadius * 0.5f);
        Engine.Image check = Panel(background, "Checkmark", style.AccentColor, UiLayout.Fill(6f, 6f, 6f, 6f), style.CornerRadius * 0.35f);
        check.RaycastTarget = false;
        // The label takes the pointer too, so the whole row toggles.
        Label(go.Transform, label, style.FontSize, style.TextColor, TextAnchor.MiddleLeft, UiLayout.Fill(box + 12f)).RaycastTarget = true;

        Engine.Toggle toggle = go.AddComponent<Engine.Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A rounded text field with a placeholder; 0 characters for no limit.</summary>
    public static InputField InputField(Component parent, string placeholder, UiLayout layout, int characterLimit = 0, string name = "InputField")
    {
        UiStyle style = Style;
        GameObject go = Child(parent, name, layout);
        Engine.Image background = go.AddComponent<Engine.Image>();
        background.Color = style.FieldColor;
        background.CornerRadius = style.CornerRadius;
        var inner = UiLayout.Fill(style.Padding, 0f, style.Padding, 0f);
        Text text = Label(go.Transform, "", style.FontSize, style.TextColor, TextAnchor.MiddleLeft, inner, "Text");
        text.WordWrap = false;
        Text hint = Label(go.Transform, placeholder, style.FontSize, style.PlaceholderColor, TextAnchor.MiddleLeft, inner, "Placeholder");
        hint.WordWrap = false;

        Engine.InputField field = go.AddComponent<Engine.InputField>();
        field.TargetGraphic = background;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        return field;
    }

    static GameObject Child(Component parent, string name, UiLayout layout)
    {
        var go = new GameObject(name, parent.Transform, ui: true);
        layout.ApplyTo((RectTransform)go.Transform);
        return go;
    }
}
