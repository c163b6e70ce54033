using System.Numerics;
using Engine;

/// <summary>A painter that draws nothing, so a benchmark measures the UI's own work of painting.</summary>
internal sealed class NullPainter : IUiPainter
{
    public void FillRect(Rect rect, Color color) { }
    public void FillRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint) { }
    public void DrawText(string text, Font? font, float size, Vector2 position, Color color) { }
    public Vector2 MeasureText(string text, Font? font, float size) => ApproximateTextMetrics.Measure(text, size);
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
