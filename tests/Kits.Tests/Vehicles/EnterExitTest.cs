using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>
/// A scene with the enter-and-exit manager, its chase camera and info label, and a character
/// player: a capsule standing on its feet with a camera over its shoulder.
/// </summary>
public abstract class EnterExitTest : VehicleTest
{
    protected readonly EnterExitManager Manager;
    protected readonly CharacterPlayer Player;
    protected readonly Camera PlayerCamera;
    protected readonly CarChaseCamera Chase;
    protected readonly VehicleInfoLabel Label;
    protected readonly List<string> Events = new();

    protected EnterExitTest(EngineOptions? options = null) : base(options)
    {
        var body = new GameObject("Player");
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        var eye = new GameObject("Player Camera", body.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 2f, -3f);
        PlayerCamera = eye.AddComponent<Camera>();
        Player = body.AddComponent<CharacterPlayer>();
        Player.Camera = PlayerCamera;

        Chase = new GameObject("Car Camera").AddComponent<CarChaseCamera>();
        Canvas canvas = UiFactory.Canvas("HUD", 0, new Vector2(1280f, 720f));
        Label = VehicleKitUi.InfoLabel(canvas);
        Manager = new GameObject("Enter Exit").AddComponent<EnterExitManager>();
        Manager.Player = Player;
        Manager.CarCamera = Chase;
        Manager.InfoLabel = Label;
        Manager.PlayerEntered += (player, car) => Events.Add($"entered {car.Name} seated={player.InCar} control={car.Car!.CanControl}");
        Manager.PlayerExited += (player, car) => Events.Add($"exited {car.Name} seated={player.InCar} control={car.Car!.CanControl}");
    }

    /// <summary>Puts the player on its feet at <paramref name="feet"/>, looking towards <paramref name="towards"/>.</summary>
    protected void Stand(Vector3 feet, Vector3 towards)
    {
        Player.Transform.Position = feet;
        Vector3 look = towards - feet;
        look.Y = 0f;
        Player.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(look));
    }

    /// <summary>A car at the origin facing +Z, settled, with the player 1 m from its left side looking at it.</summary>
    protected CarController CarBesideThePlayer()
    {
        CarController car = Car(Vector3.Zero);
        Stand(new Vector3(-2f, 0f, 0f), Vector3.Zero);
        Settle();
        return car;
    }

    protected void PressF(CarDriver driver) => driver.Press(Key.F);

    /// <summary>Waits out the manager's guard after the last change.</summary>
    protected void WaitOutTheGuard() => Run(Manager.SwitchGuard + 0.1);
}
