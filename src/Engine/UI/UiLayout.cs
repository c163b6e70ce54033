using System.Numerics;

namespace Engine;

/// <summary>
/// Where a UI object sits in its parent, as a value the factory applies: anchors, pivot,
/// anchored position and size delta (canvas units, y up).
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static UiLayout Fill(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        => new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f),
            new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>A fixed size at one point of the parent (0..1 each); the pivot defaults to that point.</summary>
    public static UiLayout At(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
        => new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>A fixed size at the parent's centre, moved by (x, y).</summary>
    public static UiLayout Center(float width, float height, float x = 0f, float y = 0f)
        => At(new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(x, y));

    /// <summary>Spans between two anchors of the parent, the edges offset by the given amounts.</summary>
    public static UiLayout Between(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var pivot = new Vector2(0.5f, 0.5f);
        Vector2 size = offsetMax - offsetMin;
        return new UiLayout(anchorMin, anchorMax, pivot, offsetMin + size * pivot, size);
    }

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = AnchoredPosition;
        rect.SizeDelta = SizeDelta;
    }
}
