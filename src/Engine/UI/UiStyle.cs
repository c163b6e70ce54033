namespace Engine;

/// <summary>The look the factory gives new widgets, so every screen matches.</summary>
public sealed record UiStyle
{
    public static UiStyle Default { get; } = new();

    public Font? Font { get; init; }
    public float FontSize { get; init; } = 32f;
    public Color TextColor { get; init; } = Color.White;
    public Color PanelColor { get; init; } = new(0.09f, 0.1f, 0.13f, 0.92f);
    public Color ButtonColor { get; init; } = new(0.16f, 0.47f, 0.9f);
    public Color ButtonTextColor { get; init; } = Color.White;
    public Color FieldColor { get; init; } = new(1f, 1f, 1f, 0.12f);
    public Color PlaceholderColor { get; init; } = new(1f, 1f, 1f, 0.45f);
    public Color TrackColor { get; init; } = new(1f, 1f, 1f, 0.2f);
    public Color AccentColor { get; init; } = new(0.16f, 0.47f, 0.9f);
    public Color HandleColor { get; init; } = Color.White;

    /// <summary>Corner radius of panels, buttons and fields, in canvas units.</summary>
    public float CornerRadius { get; init; } = 12f;

    /// <summary>Inner margin of buttons and fields, in canvas units.</summary>
    public float Padding { get; init; } = 16f;
}
