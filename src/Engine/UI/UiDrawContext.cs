using System.Numerics;

namespace Engine;

/// <summary>What a graphic needs to draw itself this frame.</summary>
public readonly struct UiDrawContext(IUiPainter painter, Rect rect, Vector2 scale, float alpha, float pixelsPerUnit)
{
    public IUiPainter Painter { get; } = painter;

    /// <summary>The graphic's rectangle in screen pixels, origin top left, local scales applied.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>The combined local scale of the graphic and its ancestors (absolute values).</summary>
    public Vector2 Scale { get; } = scale;

    /// <summary>The alpha of the canvas groups above the graphic.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Screen pixels per canvas unit, before local scale.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;
}
