using System.Numerics;
using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// "VehiclePreview": the vehicle kit on the city's roads. The police car waits on Main Street
/// with the officer (a stand-in on foot, with a camera over the shoulder) at the wheel: drive
/// with W/S/A/D or the arrows, Space for the handbrake, F to get out and in again; the on-screen
/// car buttons with --touch.
/// </summary>
public static class VehiclePreviewScene
{
    public const string Name = "VehiclePreview";

    /// <summary>Where the car waits: on Main Street's eastbound lane, west of its crossing with Cross Avenue, facing east.</summary>
    public static readonly Vector3 CarStart = new(CityGrid.Line(1) - 30f, CityGrid.RoadLevel, CityGrid.Line(1) - CityGrid.LaneWidth * 0.5f);

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        VehicleKit.ControllerType = Application.TouchMode ? CarControllerType.Mobile : CarControllerType.Keyboard;
        City.Daylight();
        City.Build();

        GameObject model = Vehicles.PoliceCar("Police Car", null, CarStart, 90f);
        CarController car = DrivableCar.Make<CarController>(model);
        model.AddComponent<PreviewBrakeLights>();

        CharacterPlayer officer = StandIn.Build(CarStart + new Vector3(-2.5f, 0f, -2f));

        var carCameraObject = new GameObject("Car Camera");
        CarChaseCamera chase = carCameraObject.AddComponent<CarChaseCamera>();
        chase.Camera.ClearColor = new Color(0.48f, 0.62f, 0.82f);
        chase.Camera.FarClip = 300f;

        Canvas canvas = UiFactory.Canvas("Vehicle Preview Canvas", 10, new Vector2(1280f, 720f));
        var manager = new GameObject("Enter Exit Manager").AddComponent<EnterExitManager>();
        manager.Player = officer;
        manager.CarCamera = chase;
        manager.InfoLabel = VehicleKitUi.InfoLabel(canvas);
        PreviewHud.Build(canvas, car);
        MobileCarButtons carButtons = VehicleKitUi.CarButtons(canvas);
        manager.EnterExitButton = VehicleKitUi.EnterExitButton(canvas);
        // The car buttons only while driving, as the game swaps its control sets.
        manager.PlayerEntered += (_, _) => carButtons.GameObject.SetActive(true);
        manager.PlayerExited += (_, _) => carButtons.GameObject.SetActive(false);
        carButtons.GameObject.SetActive(false);

        manager.GameObject.AddComponent<PreviewStart>().Car = model.GetComponent<EnterableCar>();
    }
}
