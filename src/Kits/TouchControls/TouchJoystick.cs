using System.Numerics;
using Engine;

namespace Kits.TouchControls;

/// <summary>
/// A fixed stick: a finger anywhere on the control's rectangle drives it from the rectangle's
/// centre. The axes are the finger's offset over <see cref="Radius"/>, at most 1 long, and zero
/// inside the dead zone; the knob follows the finger up to the rim and springs back on release.
/// </summary>
public sealed class TouchJoystick : TouchControl
{
    /// <summary>The knob drawn under the finger, anchored at the stick's centre.</summary>
    public RectTransform? Knob;

    /// <summary>Canvas units from the centre at which the stick reads full.</summary>
    public float Radius = 120f;

    /// <summary>Share of the radius around the centre that reads as rest.</summary>
    public float DeadZone = 0.08f;

    Vector2 _axes;

    public override Vector2 Axes => _axes;

    protected override void Pressed(PointerEventData eventData) => Follow(eventData.Position);

    protected override void Moved(PointerEventData eventData) => Follow(eventData.Position);

    protected override void Released()
    {
        _axes = Vector2.Zero;
        if (Knob != null) Knob!.AnchoredPosition = Vector2.Zero;
    }

    void Follow(Vector2 screenPoint)
    {
        RectTransform rect = Rect;
        if (!rect.ScreenPointToLocalPoint(screenPoint, out Vector2 local) || Radius <= 0f) return;
        Vector2 stick = (local - rect.LocalRect.Center) / Radius;
        if (stick.LengthSquared() > 1f) stick = stick.Normalized();
        _axes = stick.Length() < DeadZone ? Vector2.Zero : stick;
        if (Knob != null) Knob!.AnchoredPosition = stick * Radius;
    }
}
