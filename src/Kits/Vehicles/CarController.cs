using System.Numerics;
using Engine;

namespace Kits.Vehicles;

/// <summary>
/// A drivable car on the engine's physics: a rigid body carried by one ray-cast spring and damper
/// per wheel, driven by an engine with a power limit and a top speed, slowed by brakes and a
/// handbrake, and held on the road by tyres that grip up to their friction and slide beyond it.
/// It takes its driver's input only while <see cref="CanControl"/> (somebody sits in it) and pulls
/// only while <see cref="EngineRunning"/>. Games add their own behaviour by deriving from it
/// (<see cref="OnImpact"/>, <see cref="OnDriverLeaving"/>) or through its events.
/// </summary>
/// <remarks>
/// Set-up: a <see cref="Rigidbody"/> and the body's colliders on the car's object, then one
/// <see cref="AddWheel"/> per wheel with its visual placed where the wheel sits at rest. The
/// suspension is mounted from those places when the car starts, so the car settles on its
/// wheels as it was modelled.
/// </remarks>
public partial class CarController : Behaviour
{
    const float KmhPerMs = 3.6f;

    /// <summary>Kilograms a body left at the engine's default of 1 kg is given: the tuning's defaults are a saloon's.</summary>
    public const float DefaultMass = 1400f;

    readonly List<CarWheel> _wheels = new(4);
    Rigidbody? _body;
    QueryExclusion? _self;
    bool _mounted;

    /// <summary>Every collider of the car, which its own probes (and the car camera's) look past.</summary>
    internal QueryExclusion Colliders => _self ??= QueryExclusion.Of(Transform);

    /// <summary>The wheels in the order they were added.</summary>
    public IReadOnlyList<CarWheel> Wheels => _wheels;

    /// <summary>The car's rigid body (made when the car wakes if the object has none).</summary>
    public Rigidbody Body => _body ?? throw new InvalidOperationException($"Car '{Name}' has not woken yet.");

    // ---- the kit's flags ----

    /// <summary>The car reads its driver's input; off, it stands with the handbrake on.</summary>
    public bool CanControl { get; set; }

    /// <summary>The engine runs and can pull; off, the car only rolls and brakes.</summary>
    public bool EngineRunning { get; set; }

    /// <summary>Collisions below this relative speed (metres per second) are not reported as impacts.</summary>
    public float MinimumCollisionForce { get; set; } = 5f;

    /// <summary>Impacts add to <see cref="Damage"/> while this is on.</summary>
    public bool UseDamage { get; set; } = true;

    // ---- what the driver does now ----

    /// <summary>How hard the brake pedal is pressed, 0 to 1 (the brake lights read it).</summary>
    public float BrakeInput { get; private set; }

    /// <summary>Engine pull asked for, -1 (full reverse) to 1 (full forward).</summary>
    public float ThrottleInput { get; private set; }

    /// <summary>The wheel's position, -1 full left to 1 full right, after the steering's own speed.</summary>
    public float SteerInput { get; private set; }

    public bool HandbrakeInput { get; private set; }

    /// <summary>Kilometres per hour along the car's nose; negative while reversing.</summary>
    public float Speed => ForwardSpeed * KmhPerMs;

    /// <summary>Metres per second along the car's nose.</summary>
    public float ForwardSpeed => _body is { } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;

    /// <summary>The impact speeds (metres per second) the car has taken while <see cref="UseDamage"/> was on.</summary>
    public float Damage { get; private set; }

    /// <summary>Adds a wheel whose <paramref name="visual"/> (a child of the car) sits where the wheel rests.</summary>
    public CarWheel AddWheel(Transform visual, bool steers, bool drives, bool handbrake, float radius = 0.36f)
    {
        var wheel = new CarWheel(visual, steers, drives, handbrake) { Radius = radius };
        _wheels.Add(wheel);
        if (_mounted) Mount(wheel);
        return wheel;
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        if (_body.Mass <= 1f) _body.Mass = DefaultMass;
    }

    protected override void Start()
    {
        for (int i = 0; i < _wheels.Count; i++) Mount(_wheels[i]);
        _mounted = true;
        if (_wheels.Count == 0) Log.Warning($"Car '{Name}' has no wheels; it will not drive.");
    }

    /// <summary>
    /// The spring's top sits above the rest place by the travel the spring keeps in reserve under
    /// the car's weight, so the car comes to rest with each wheel where it was modelled.
    /// </summary>
    void Mount(CarWheel wheel)
    {
        wheel.RestPosition = wheel.Visual.LocalPosition;
        wheel.RestRotation = wheel.Visual.LocalRotation;
        float weightShare = Body.Mass * 9.81f / MathF.Max(1, _wheels.Count);
        float sag = MathF.Min(weightShare / SuspensionSpring, SuspensionDistance);
        wheel.Mount = wheel.RestPosition + VectorMath.Up * (SuspensionDistance - sag);
    }
}
