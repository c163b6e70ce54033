using System.Numerics;

namespace Kits.TouchControls;

/// <summary>
/// The kit's lookup by name: the scripts ask for a control's axes and its down, held and up
/// states. A name with no control in the scene reads as "not there": no axes, never down,
/// held or up. Lookups allocate nothing, so scripts may ask every frame.
/// <code>
/// if (TouchInput.TryGetAxes("Joystick", out Vector2 stick)) move = stick;
/// if (TouchInput.Down("Jump")) Jump();
/// </code>
/// </summary>
public static class TouchInput
{
    /// <summary>The control of that name, or null when the scene has none.</summary>
    public static TouchControl? Find(string name) => TouchControlRegistry.Find(name);

    public static bool Exists(string name) => TouchControlRegistry.Find(name) is not null;

    /// <summary>The control's axes this frame; false (and zero) when there is no such control.</summary>
    public static bool TryGetAxes(string name, out Vector2 axes)
    {
        TouchControl? control = TouchControlRegistry.Find(name);
        axes = control?.Axes ?? Vector2.Zero;
        return control is not null;
    }

    /// <summary>A finger went down on the control this frame.</summary>
    public static bool Down(string name) => TouchControlRegistry.Find(name)?.IsDown == true;

    /// <summary>A finger is on the control.</summary>
    public static bool Held(string name) => TouchControlRegistry.Find(name)?.IsHeld == true;

    /// <summary>The finger on the control lifted this frame.</summary>
    public static bool Up(string name) => TouchControlRegistry.Find(name)?.IsUp == true;
}
