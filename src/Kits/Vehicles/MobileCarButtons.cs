using Engine;
using Kits.TouchControls;

namespace Kits.Vehicles;

/// <summary>
/// The kit's on-screen car buttons for touch mode: gas, brake, left, right and the handbrake are
/// held (touch-controls buttons of those names), the siren is tapped. The buttons show only while
/// the kit reads the mobile controller type (<see cref="ReadControllerType"/>); the game shows and
/// hides the whole set (this object) when the player gets in and out.
/// </summary>
public sealed class MobileCarButtons : Behaviour
{
    public const string Gas = "Gas";
    public const string Brake = "Brake";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Handbrake = "Handbrake";

    /// <summary>The buttons themselves, shown in touch mode and hidden in keyboard mode.</summary>
    public GameObject? Buttons { get; set; }

    /// <summary>The siren button: hidden until the game gives it a siren to switch.</summary>
    public Button? SirenButton { get; set; }

    /// <summary>The driver's input from the held buttons.</summary>
    public static DriverInput Read()
    {
        float steer = (TouchInput.Held(Right) ? 1f : 0f) - (TouchInput.Held(Left) ? 1f : 0f);
        return new DriverInput(TouchInput.Held(Gas) ? 1f : 0f, TouchInput.Held(Brake) ? 1f : 0f, steer, TouchInput.Held(Handbrake));
    }

    /// <summary>Shows the buttons when the kit is set to its mobile controller type, and hides them otherwise.</summary>
    public void ReadControllerType()
    {
        if (Buttons != null) Buttons!.SetActive(VehicleKit.IsMobile);
    }

    protected override void Start() => ReadControllerType();
}
