using Engine;

namespace Kits.TouchControls;

/// <summary>The kit's default look: light, see-through rings that stay readable over the city.</summary>
public static class TouchControlLook
{
    public static readonly Color StickRim = new(1f, 1f, 1f, 0.22f);
    public static readonly Color StickBase = new(0.05f, 0.08f, 0.15f, 0.35f);
    public static readonly Color StickKnob = new(1f, 1f, 1f, 0.6f);
    public static readonly Color ButtonRim = new(1f, 1f, 1f, 0.35f);
    public static readonly Color ButtonFace = new(0.05f, 0.08f, 0.15f, 0.62f);
    public static readonly Color ButtonPressed = new(0.16f, 0.48f, 0.89f, 0.9f);
    public static readonly Color Label = new(1f, 1f, 1f, 0.92f);

    /// <summary>Tints of a click button's rim: lit blue while pressed, faint while it cannot be used.</summary>
    public static readonly Color RimPressed = new(0.45f, 0.75f, 1f, 1f);
    public static readonly Color Dimmed = new(1f, 1f, 1f, 0.3f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
}
