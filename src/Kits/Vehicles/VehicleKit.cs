using Engine;

namespace Kits.Vehicles;

/// <summary>
/// The kit's scene-wide setting: whether the cars read the keyboard or the on-screen car buttons.
/// The game sets it when its scene starts; the car buttons then re-read it
/// (<see cref="MobileCarButtons.ReadControllerType"/>). Keyboard in every new world.
/// </summary>
public static class VehicleKit
{
    static VehicleKit() => StaticReset.Register(static () => ControllerType = CarControllerType.Keyboard);

    public static CarControllerType ControllerType { get; set; } = CarControllerType.Keyboard;

    public static bool IsMobile => ControllerType == CarControllerType.Mobile;
}
