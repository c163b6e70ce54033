using Engine;
using Kits.Vehicles;
using VQ;

namespace Content;

/// <summary>
/// The getting in and out of the game scene: the chase camera, the kit's info label, the touch
/// car controls with their siren button and the enter/exit button, all handed to the game's
/// <see cref="CarEntry"/> and to the shift, which swaps the control sets and the cameras.
/// </summary>
internal static class CarHooks
{
    public static CarEntry Build(Canvas canvas, VQ_GameController shift, Color sky, float farClip = 300f)
    {
        CarChaseCamera chase = new GameObject("Car Camera").AddComponent<CarChaseCamera>();
        chase.Camera.ClearColor = sky;
        chase.Camera.FarClip = farClip;
        // Drawn over the scene's other cameras while it follows a car.
        chase.Camera.Depth = 2f;

        MobileCarButtons buttons = VehicleKitUi.CarButtons(canvas);
        shift.CarControls = buttons.GameObject;
        shift.CarCamera = chase.Camera;

        CarEntry entry = new GameObject("Enter Exit Manager").AddComponent<CarEntry>();
        entry.CarCamera = chase;
        entry.InfoLabel = VehicleKitUi.InfoLabel(canvas);
        entry.EnterExitBtn = VehicleKitUi.EnterExitButton(canvas);
        entry.CarButtons = buttons;
        return entry;
    }
}
