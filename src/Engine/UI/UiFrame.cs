using System.Numerics;

namespace Engine;

/// <summary>
/// Where a UI rectangle sits: its layout rectangle (anchors, pivot and size, before any local
/// scale) and the mapping from layout space to canvas space that the local scales of the
/// rectangle and its ancestors make (canvas = Offset + Scale * layout). Rotation is ignored.
/// </summary>
internal readonly struct UiFrame(Rect layout, Vector2 scale, Vector2 offset)
{
    public readonly Rect Layout = layout;
    public readonly Vector2 Scale = scale;
    public readonly Vector2 Offset = offset;

    public static UiFrame Unscaled(Rect layout) => new(layout, Vector2.One, Vector2.Zero);

    /// <summary>The drawn rectangle in canvas units; a negative scale flips, so the corners are reordered.</summary>
    public Rect CanvasRect
    {
        get
        {
            Vector2 a = Offset + Scale * Layout.Min;
            Vector2 b = Offset + Scale * Layout.Max;
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    public Vector2 ToLayout(Vector2 canvasPoint) => (canvasPoint - Offset) / Scale;

    /// <summary>A child laid out in this frame, scaled by its own local scale about its pivot.</summary>
    public UiFrame Child(Rect childLayout, Vector2 pivot, Vector2 localScale)
    {
        Vector2 pivotPoint = childLayout.Min + childLayout.Size * pivot;
        return new UiFrame(childLayout, Scale * localScale, Offset + Scale * pivotPoint * (Vector2.One - localScale));
    }
}
