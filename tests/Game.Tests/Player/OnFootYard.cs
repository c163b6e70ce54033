using System.Numerics;
using Content;
using Kits.TouchControls;
using VQ;

namespace Game.Tests.Player;

/// <summary>
/// A flat yard for the officer on foot: solid ground, the officer standing at the origin facing
/// +Z, and whatever walls, beams and ledges a test puts up. In touch mode the shift controller
/// and the on-foot touch controls of the game scene are there too. The officer is played only
/// through input: the keyboard and mouse, or fingers on the stick and pad, often by a
/// <see cref="Walker"/>.
/// </summary>
public abstract class OnFootYard : GameTest
{
    const string SceneName = "OnFootYard";

    protected readonly bool Touch;
    protected PlayerBehaviour Officer = null!;
    protected Walker Walker = null!;

    /// <param name="touch">Touch controls instead of the keyboard and mouse.</param>
    /// <param name="dev">Developer mode, where what the game keeps for the editor is on.</param>
    protected OnFootYard(bool touch = false, bool dev = false) : base(new EngineOptions { TouchMode = touch, IsEditor = dev }) => Touch = touch;

    protected CameraBehaviour Camera => Officer.cameraBehaviour!;

    /// <summary>Where the officer stands, from its transform.</summary>
    protected Vector3 At => Officer.Transform.Position;

    /// <summary>
    /// Builds the yard with the test's props and the officer (as the scene would set it up, when
    /// <paramref name="setUp"/> is given), lets the officer settle for a second, and hands it to a walker.
    /// </summary>
    protected void Open(Action<Transform>? props = null, Vector3 start = default, float yaw = 0f, Action<PlayerBehaviour>? setUp = null)
    {
        SceneRegistry.Register(SceneName, _ =>
        {
            Transform yard = new GameObject("Yard").Transform;
            Box(yard, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            props?.Invoke(yard);
            Officer = OfficerRig.Build("Officer", CharacterLooks.Officer);
            Officer.Transform.SetPositionAndRotation(start, Rotation.Euler(0f, yaw, 0f));
            setUp?.Invoke(Officer);
            if (Touch) TouchControls();
        });
        Host.LoadFirstScene(SceneName);
        Host.Run(1.0);
        Walker = Touch
            ? new Walker(Host, Officer.Transform, Officer.cam!, Control("Joystick"), Control("Touchpad"))
            : new Walker(Host, Officer.Transform, Officer.cam!);
    }

    void TouchControls()
    {
        Canvas canvas = UiFactory.Canvas("Yard Canvas", 8, ScreenChrome.Reference);
        OnFootControls.Set controls = OnFootControls.Build(canvas);
        VQ_GameController shift = new GameObject("Shift Controller").AddComponent<VQ_GameController>();
        shift.PlayerControls = controls.Group.GameObject;
        Officer.controller!.Joystick = controls.Stick;
    }

    protected static RectTransform Control(string name) => (RectTransform)TouchInput.Find(name)!.Transform;

    /// <summary>A static box: its centre and full size in metres.</summary>
    protected static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent) { IsStatic = true };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A wall across the yard whose near face is <paramref name="distance"/> metres ahead (+Z) of the origin.</summary>
    protected static GameObject WallAhead(Transform parent, float distance, float height = 3f)
        => Box(parent, "Wall", new Vector3(0f, height * 0.5f, distance + 0.25f), new Vector3(20f, height, 0.5f));

    protected static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
