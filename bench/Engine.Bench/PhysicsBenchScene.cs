using System.Numerics;
using Engine;

namespace Engine.Bench;

/// <summary>
/// The physics benchmark scene: 200 boxes resting (asleep) in a grid on a floor, 20 balls kept
/// bouncing in a pen beside them, and optionally 1,000 ray casts a frame over the lot.
/// </summary>
public static class PhysicsBenchScene
{
    public const string Name = "Bench.Physics";
    public const int Resting = 200;
    public const int Moving = 20;
    public const int RaysPerFrame = 1000;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < Resting; i++)
        {
            var box = new GameObject("Crate " + i);
            box.Transform.Position = new Vector3(i % 20 * 2f - 20f, 0.5f, i / 20 * 2f - 10f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
        // The pen: four walls 10 m apart, away from the crates.
        for (int side = 0; side < 4; side++)
        {
            var wall = new GameObject("Pen Wall");
            bool alongX = side < 2;
            float offset = side % 2 == 0 ? -5f : 5f;
            wall.Transform.Position = new Vector3(40f + (alongX ? 0f : offset), 1.5f, alongX ? offset : 0f);
            wall.AddComponent<BoxCollider>().Size = alongX ? new Vector3(10f, 3f, 0.5f) : new Vector3(0.5f, 3f, 10f);
        }
        for (int i = 0; i < Moving; i++)
        {
            var ball = new GameObject("Ball " + i);
            ball.Transform.Position = new Vector3(36f + i % 5 * 2f, 1f + i / 5, -4f + i / 5 * 2f);
            ball.AddComponent<SphereCollider>().Radius = 0.4f;
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<Bouncer>().Kick = new Vector3(i % 3 - 1, 6f, i % 2 * 2 - 1);
        }
    }

    /// <summary>A headless host with the scene loaded and settled (the crates asleep).</summary>
    public static HeadlessHost StartHost(bool rays)
    {
        Register();
        var host = new HeadlessHost();
        host.LoadFirstScene(Name);
        if (rays) new GameObject("Rays").AddComponent<RayFan>();
        host.Frames(300);
        return host;
    }
}

/// <summary>Throws its ball up again whenever it lands, so it never rests.</summary>
public sealed class Bouncer : Behaviour
{
    public Vector3 Kick;
    Rigidbody _body = null!;

    protected internal override void Start() => _body = GetComponent<Rigidbody>()!;

    protected internal override void FixedUpdate()
    {
        if (_body.Velocity.Y > -0.1f && _body.Position.Y < 0.45f) _body.Velocity = Kick;
    }
}

/// <summary>1,000 rays a frame: straight down over the crates and level across the pen.</summary>
public sealed class RayFan : Behaviour
{
    public int Hits;

    protected internal override void Update()
    {
        int hits = 0;
        for (int i = 0; i < PhysicsBenchScene.RaysPerFrame; i++)
        {
            bool down = (i & 1) == 0;
            Vector3 origin = down
                ? new Vector3(i % 40 - 20f, 5f, i / 40 % 20 - 10f)
                : new Vector3(30f, 0.5f + i % 7 * 0.3f, -4.5f + i % 9);
            if (Physics.Raycast(origin, down ? VectorMath.Down : VectorMath.Right, out RaycastHit _, 30f)) hits++;
        }
        Hits = hits;
    }
}
