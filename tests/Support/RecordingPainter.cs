/*
 * Records UI drawing as a list of calls in paint order, so a test can check what was drawn without
 * a screen. Paint runs one UiSystem pass over a new painter and returns its list.
 */
using System.Numerics;

namespace TestSupport;

/// <summary>A painter that writes down what it was asked to draw.</summary>
public sealed class RecordingPainter : IUiPainter
{
    /// <summary>
    /// Size holds the corner radius, outline thickness or font size, depending on Kind; fields a
    /// kind does not use keep their defaults.
    /// </summary>
    public sealed record Call(string Kind, Rect Rect, Color Color, string Text = "", float Size = 0f, Rect Source = default);

    public readonly List<Call> Calls = new();

    public void FillRect(Rect rect, Color color) => Calls.Add(new Call("fill", rect, color));
    public void FillRoundedRect(Rect rect, float radius, Color color) => Calls.Add(new Call("round", rect, color, Size: radius));
    public void DrawRectOutline(Rect rect, float thickness, Color color) => Calls.Add(new Call("outline", rect, color, Size: thickness));
    /// <summary>
    /// Rect is the destination, and Text carries the texture's name.
    /// </summary>
    public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint) => Calls.Add(new Call("texture", destination, tint, texture.Name, Source: source));

    /// <summary>
    /// The rectangle has only a position, with zero width and height; the font is not recorded.
    /// </summary>
    public void DrawText(string text, Font? font, float size, Vector2 position, Color color)
        => Calls.Add(new Call("text", new Rect(position.X, position.Y, 0f, 0f), color, text, size));

    /// <summary>
    /// Measuring adds no call to the list.
    /// </summary>
    public Vector2 MeasureText(string text, Font? font, float size) => ApproximateTextMetrics.Measure(text, size);
    public void PushClip(Rect rect) => Calls.Add(new Call("push", rect, default));
    public void PopClip() => Calls.Add(new Call("pop", default, default));

    public static List<Call> Paint()
    {
        var painter = new RecordingPainter();
        UiSystem.Paint(painter);
        return painter.Calls;
    }
}
