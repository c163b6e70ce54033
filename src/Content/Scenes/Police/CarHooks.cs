using System.Numerics;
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
        // Steering sits above the level's officer chip in the bottom left corner.
        Raise(buttons.Buttons!.Transform.Find(MobileCarButtons.Left), SteerLift);
        Raise(buttons.Buttons.Transform.Find(MobileCarButtons.Right), SteerLift);
        shift.CarControls = buttons.GameObject;
        shift.CarCamera = chase.Camera;

        CarEntry entry = new GameObject("Enter Exit Manager").AddComponent<CarEntry>();
        entry.CarCamera = chase;
        entry.InfoLabel = VehicleKitUi.InfoLabel(canvas);
        entry.EnterExitBtn = VehicleKitUi.EnterExitButton(canvas);
        // Clear of the on-foot EQUIP button below it.
        Raise(entry.EnterExitBtn.Transform, EnterExitLift);
        entry.CarButtons = buttons;
        return entry;
    }

    /// <summary>Metres above the officer's feet the entry ray looks for a car: below the top of a car's body (0.93 m).</summary>
    const float EntryRayHeight = 0.8f;

    /// <summary>Reference pixels the steering buttons and the enter/exit button are moved up by from the kit's places.</summary>
    const float SteerLift = 170f, EnterExitLift = 100f;

    static void Raise(Transform? button, float pixels)
    {
        if (button is RectTransform rect) rect.AnchoredPosition += new Vector2(0f, pixels);
    }

    /// <summary>Hides <paramref name="view"/> (the on-foot crosshair) while the officer drives.</summary>
    public static void HideWhileDriving(CarEntry cars, GameObject view)
    {
        cars.PlayerEntered += (_, _) => view.SetActive(false);
        cars.PlayerExited += (_, _) => view.SetActive(true);
    }

    /// <summary>
    /// The officer as the kit knows it: the entry ray from the character, which faces the way the
    /// officer walks, at hip height, where it meets the car's body all round (at chest height it
    /// would pass over the bonnet and the boot and meet only the cabin); the officer's own camera
    /// goes off while it drives.
    /// </summary>
    public static CharacterPlayer Driver(PlayerBehaviour officer)
    {
        CharacterPlayer driver = officer.GameObject.AddComponent<CharacterPlayer>();
        driver.RayOrigin = officer.transformToRotate;
        driver.RayHeight = EntryRayHeight;
        driver.Camera = officer.cam != null ? officer.cam!.GetComponent<Camera>() : null;
        return driver;
    }
}
