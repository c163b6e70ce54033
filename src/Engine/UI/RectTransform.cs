using System.Numerics;

namespace Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), the pivot's offset from the anchors and a size delta.
/// UI units are canvas units; y grows upwards.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>Stretches to the parent's rectangle with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        MarkDirty();
    }

    /// <summary>Anchors at one point of the parent (0..1 each) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        MarkDirty();
    }

    /// <summary>This rectangle given its parent's rectangle, both in the same space.</summary>
    public Rect ComputeRect(Rect parent)
    {
        float minX = parent.X + parent.Width * _anchorMin.X;
        float minY = parent.Y + parent.Height * _anchorMin.Y;
        float maxX = parent.X + parent.Width * _anchorMax.X;
        float maxY = parent.Y + parent.Height * _anchorMax.Y;
        float width = maxX - minX + _sizeDelta.X;
        float height = maxY - minY + _sizeDelta.Y;
        float pivotX = minX + (maxX - minX) * _pivot.X + _anchoredPosition.X;
        float pivotY = minY + (maxY - minY) * _pivot.Y + _anchoredPosition.Y;
        return new Rect(pivotX - width * _pivot.X, pivotY - height * _pivot.Y, width, height);
    }

    /// <summary>The rectangle in canvas units, walking up to the canvas root.</summary>
    public Rect GetCanvasRect()
    {
        if (Parent is RectTransform parentRect && GameObject.GetComponent<Canvas>() is null)
            return ComputeRect(parentRect.GetCanvasRect());
        Canvas? canvas = GameObject.GetComponent<Canvas>();
        return canvas is not null ? canvas.CanvasRect : ComputeRect(new Rect(0, 0, Screen.Width, Screen.Height));
    }

    /// <summary>Size of the rectangle in canvas units.</summary>
    public Vector2 RectSize => GetCanvasRect().Size;
}
