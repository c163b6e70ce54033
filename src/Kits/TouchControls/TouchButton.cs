using System.Numerics;
using Engine;

namespace Kits.TouchControls;

/// <summary>An on-screen button with down, held and up states; its face lights while a finger is on it.</summary>
public sealed class TouchButton : TouchControl
{
    /// <summary>The graphic that shows the press.</summary>
    public Graphic? Face;
    public Color NormalColor = TouchControlLook.ButtonFace;
    public Color PressedColor = TouchControlLook.ButtonPressed;

    public override Vector2 Axes => Vector2.Zero;

    protected override void Pressed(PointerEventData eventData) => Paint(PressedColor);

    protected override void Released() => Paint(NormalColor);

    void Paint(Color color)
    {
        if (Face != null) Face!.Color = color;
    }
}
