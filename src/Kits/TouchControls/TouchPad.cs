using System.Numerics;
using Engine;

namespace Kits.TouchControls;

/// <summary>
/// A look pad: its axes are how far the finger slid across it this frame, in canvas units times
/// <see cref="AxisPerUnit"/>, so a swipe reads the same on every screen size. A resting finger,
/// or none, reads zero.
/// </summary>
public sealed class TouchPad : TouchControl
{
    /// <summary>Axis units per canvas unit of finger travel.</summary>
    public float AxisPerUnit = 0.015f;

    Vector2 _delta;
    int _deltaFrame = -1;

    public override Vector2 Axes => _deltaFrame == Time.FrameCount ? _delta : Vector2.Zero;

    protected override void Moved(PointerEventData eventData)
    {
        float pixelsPerUnit = Rect.PixelsPerUnit;
        if (pixelsPerUnit <= 0f) return;
        Vector2 slid = eventData.Delta / pixelsPerUnit * AxisPerUnit;
        _delta = _deltaFrame == Time.FrameCount ? _delta + slid : slid;
        _deltaFrame = Time.FrameCount;
    }
}
