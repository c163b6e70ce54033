using System.Numerics;

namespace Engine;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// What the UI needs from a backend to draw itself. Coordinates are screen pixels with the
/// origin at the top left and y growing downwards (the UI converts from its own y-up units).
/// </summary>
public interface IUiPainter
{
    void FillRect(Rect rect, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void DrawRectOutline(Rect rect, float thickness, Color color);

    /// <summary>Draws a region (pixels from the texture's top-left) of a texture into a rectangle.</summary>
    void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Font? font, float size, Vector2 position, Color color);

    Vector2 MeasureText(string text, Font? font, float size);

    /// <summary>
    /// Limits drawing to a rectangle until the matching <see cref="PopClip"/>. Clips nest: the UI
    /// pushes rectangles already intersected with the enclosing one, and a pop restores the enclosing one.
    /// </summary>
    void PushClip(Rect rect);
    void PopClip();
}

/// <summary>Text metrics without a font renderer: an even advance of half the size per character.</summary>
public sealed class ApproximateTextMetrics
{
    public static Vector2 Measure(string text, float size) => new(text.Length * size * 0.5f, size);
}
