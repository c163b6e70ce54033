using System.Numerics;
using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// "VehiclePreview": the police car on the city's roads at night. It waits on Main Street with
/// the officer (a stand-in on foot, with a camera over the shoulder) at the wheel: drive with
/// W/S/A/D or the arrows, Space for the handbrake, H for the siren, F to get out and in again;
/// the on-screen car buttons with --touch.
/// </summary>
public static class VehiclePreviewScene
{
    public const string Name = "VehiclePreview";

    /// <summary>Where the car waits: on Main Street's eastbound lane, west of its crossing with Cross Avenue, facing east.</summary>
    public static readonly Vector3 CarStart = new(CityGrid.Line(1) - 30f, CityGrid.RoadLevel, CityGrid.Line(1) - CityGrid.LaneWidth * 0.5f);

    static readonly Color NightSky = new(0.03f, 0.04f, 0.09f);

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    /// <summary>A clear night: a dim blue moon, the streets fading into a dark blue haze, so the lamps and the light bar glow.</summary>
    static void Night()
    {
        SceneLook.Air(new Color(0.2f, 0.23f, 0.34f), new SceneLook.Fog(new Color(0.04f, 0.05f, 0.1f), 40f, 160f));
        SceneLook.Sun(pitch: 40f, yaw: City.SunYaw, intensity: 0.3f, color: new Color(0.55f, 0.65f, 0.95f), name: "Moon");
    }

    static void Build()
    {
        VehicleKit.ControllerType = Application.TouchMode ? CarControllerType.Mobile : CarControllerType.Keyboard;
        Night();
        City.Build();
        GameSounds.Build();

        GameObject model = Vehicles.PoliceCar("Police Car", null, CarStart, 90f);
        PoliceCar car = PoliceCars.Patrol(model);

        CharacterPlayer officer = StandIn.Build(CarStart + new Vector3(-2.5f, 0f, -2f));

        var carCameraObject = new GameObject("Car Camera");
        CarChaseCamera chase = carCameraObject.AddComponent<CarChaseCamera>();
        chase.Camera.ClearColor = NightSky;
        chase.Camera.FarClip = 300f;
        officer.Camera!.ClearColor = NightSky;

        Canvas canvas = UiFactory.Canvas("Vehicle Preview Canvas", 10, new Vector2(1280f, 720f));
        var manager = new GameObject("Enter Exit Manager").AddComponent<CarEntry>();
        manager.Player = officer;
        manager.CarCamera = chase;
        manager.InfoLabel = VehicleKitUi.InfoLabel(canvas);
        PreviewHud.Build(canvas, car);
        MobileCarButtons carButtons = VehicleKitUi.CarButtons(canvas);
        manager.CarButtons = carButtons;
        manager.EnterExitBtn = VehicleKitUi.EnterExitButton(canvas);
        // The car buttons only while driving, as the game swaps its control sets.
        manager.PlayerEntered += (_, _) => carButtons.GameObject.SetActive(true);
        manager.PlayerExited += (_, _) => carButtons.GameObject.SetActive(false);
        carButtons.GameObject.SetActive(false);

        manager.GameObject.AddComponent<PreviewStart>().Car = model.GetComponent<EnterableCar>();
    }
}
