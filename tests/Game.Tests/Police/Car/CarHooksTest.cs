using System.Numerics;
using Content;
using Kits.HudNavigation;
using Kits.Vehicles;
using VQ;

namespace Game.Tests.Police.Car;

/// <summary>
/// A flat yard with the game's car hooks as the game scene wires them: the shift controller with
/// both touch control sets, the game's sounds, the HUD navigation, an officer on foot (a capsule
/// with a camera over the shoulder and the kit's character player), and the police car at the
/// origin facing +Z with the officer 1 m from its left side, looking at it.
/// </summary>
public abstract class CarHooksTest : GameTest
{
    protected readonly bool Touch;
    protected readonly VQ_GameController Shift;
    protected readonly CarEntry Entry;
    protected readonly CharacterPlayer Officer;
    protected readonly Camera OfficerCamera;
    protected readonly NavigationManager Navigation;
    protected readonly SFX_Controller Sounds;
    protected readonly GameObject OnFootControls;
    protected readonly MobileCarButtons CarButtons;
    protected readonly PoliceCar Car;

    protected CarHooksTest(bool touch) : base(new EngineOptions { TouchMode = touch, IsEditor = true })
    {
        Touch = touch;
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);

        Sounds = GameSounds.Build();
        Canvas canvas = UiFactory.Canvas("HUD", 5, new Vector2(1280f, 720f));
        Shift = new GameObject("Shift").AddComponent<VQ_GameController>();
        RectTransform onFoot = UiFactory.Container(canvas, "Player Controls", UiLayout.Fill());
        onFoot.GameObject.AddComponent<CanvasGroup>();
        OnFootControls = onFoot.GameObject;
        Shift.PlayerControls = OnFootControls;
        Entry = CarHooks.Build(canvas, Shift, Color.Black);
        CarButtons = Entry.CarButtons!;

        var body = new GameObject("Officer");
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        var eye = new GameObject("Officer Camera", body.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 2f, -3f);
        OfficerCamera = eye.AddComponent<Camera>();
        OfficerCamera.Depth = 1f;
        Officer = body.AddComponent<CharacterPlayer>();
        Officer.Camera = OfficerCamera;
        Entry.Player = Officer;
        Shift.Player = body;
        Shift.PlayerCamera = OfficerCamera;

        Navigation = new GameObject("HUD Navigation").AddComponent<NavigationManager>();
        Navigation.DefaultPlayer = Officer.Transform;
        Navigation.TrackCamera(OfficerCamera);

        Car = PoliceCars.Patrol(Vehicles.PoliceCar("Police Car", null, Vector3.Zero, 0f));
        Stand(new Vector3(-2f, 0f, 0f), Vector3.Zero);
        Host.Run(1.0);
    }

    protected EnterableCar Enterable(CarController car) => car.GetComponent<EnterableCar>()!;

    protected MapElement Marker(CarController car) => car.GetComponent<MapElement>()!;

    /// <summary>Puts the officer on its feet at <paramref name="feet"/>, looking towards <paramref name="towards"/>.</summary>
    protected void Stand(Vector3 feet, Vector3 towards)
    {
        Officer.Transform.Position = feet;
        Vector3 look = towards - feet;
        look.Y = 0f;
        Officer.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(look));
    }

    protected CarDriver Driver(CarController car) => new(Host, car.Transform);

    /// <summary>Taps a key for one frame and lets a few frames pass.</summary>
    protected void Press(Key key)
    {
        InputLines.Play($"0 key {key} down");
        Host.Step();
        InputLines.Play($"0 key {key} up");
        Host.Run(0.05);
    }

    /// <summary>A tap on a button's centre (touch mode), then a few frames.</summary>
    protected void Tap(Button button)
    {
        InputLines.Play($"0 touch tap 0 {InputLines.At((RectTransform)button.Transform)}");
        Host.Run(0.2);
    }

    /// <summary>Waits out the one second after a get-in or get-out in which a new one is refused.</summary>
    protected void WaitOutTheGuard() => Host.Run(Entry.SwitchGuard + 0.1);

    /// <summary>Whether the lamp shows its lit look.</summary>
    protected static bool Lit(MeshRenderer lamp, Material on) => ReferenceEquals(lamp.Material, on);
}
