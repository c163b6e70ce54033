using System.Numerics;

namespace Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), the pivot's offset from the anchors and a size delta.
/// UI units are canvas units; y grows upwards. The local scale scales the drawn rectangle
/// (and the children) about the pivot; the rotation is not used by the UI.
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

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            MarkDirty();
        }
    }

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

    /// <summary>The drawn rectangle in canvas units (local scales applied), walking up to the canvas root.</summary>
    public Rect GetCanvasRect() => ResolveFrame().CanvasRect;

    /// <summary>The drawn rectangle in screen pixels, origin at the bottom left.</summary>
    public Rect GetScreenRect()
    {
        Rect r = GetCanvasRect();
        float k = PixelsPerUnit;
        return new Rect(r.X * k, r.Y * k, r.Width * k, r.Height * k);
    }

    /// <summary>Size of the rectangle in canvas units, before local scale.</summary>
    public Vector2 RectSize => ResolveFrame().Layout.Size;

    /// <summary>The rectangle in its own units relative to its pivot (before local scale).</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = RectSize;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Screen pixels per canvas unit: the root canvas's scale factor, 1 outside a canvas.</summary>
    public float PixelsPerUnit
    {
        get
        {
            Canvas? root = null;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                Canvas? c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root?.ScaleFactor ?? 1f;
        }
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>
    /// A screen point (pixels, origin bottom left) in this rectangle's own units relative to its
    /// pivot, as <see cref="LocalRect"/> is; false when the rectangle is scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        UiFrame frame = ResolveFrame();
        float k = PixelsPerUnit;
        if (frame.Scale.X == 0f || frame.Scale.Y == 0f || k <= 0f)
        {
            localPoint = default;
            return false;
        }
        Vector2 layoutPoint = frame.ToLayout(screenPoint / k);
        Vector2 pivotPoint = frame.Layout.Min + frame.Layout.Size * _pivot;
        localPoint = layoutPoint - pivotPoint;
        return true;
    }

    /// <summary>Layout and scale mapping of this rectangle, from the root canvas down.</summary>
    internal UiFrame ResolveFrame()
    {
        Canvas? canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas) return canvas.RootFrame;
        if (Parent is RectTransform parent) return FrameIn(parent.ResolveFrame());
        // Not under a canvas: laid out on the screen in pixels.
        return FrameIn(UiFrame.Unscaled(new Rect(0f, 0f, Screen.Width, Screen.Height)));
    }

    internal UiFrame FrameIn(in UiFrame parent)
    {
        Vector3 s = LocalScale;
        return parent.Child(ComputeRect(parent.Layout), _pivot, new Vector2(s.X, s.Y));
    }
}
