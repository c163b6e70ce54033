using System.Numerics;
using Engine;

namespace Kits.Vehicles;

/// <summary>
/// One wheel of a <see cref="CarController"/>: its set-up (the visual placed where the wheel sits
/// with the car at rest, its size, which inputs it takes) and what the last physics step found
/// (ground contact, spring compression, the load it carries and how it turns).
/// </summary>
public sealed class CarWheel
{
    public CarWheel(Transform visual, bool steers, bool drives, bool handbrake)
    {
        Visual = visual;
        Steers = steers;
        Drives = drives;
        Handbrake = handbrake;
    }

    /// <summary>The wheel's visual, a child of the car: the suspension moves it up and down, steering and rolling turn it.</summary>
    public Transform Visual { get; }

    public bool Steers { get; }
    public bool Drives { get; }

    /// <summary>The handbrake locks this wheel (the rear ones).</summary>
    public bool Handbrake { get; }

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.36f;

    // ---- what the last step found ----

    public bool IsGrounded { get; internal set; }

    /// <summary>Metres the spring is pressed in from its free length.</summary>
    public float Compression { get; internal set; }

    /// <summary>Newtons the wheel presses on the ground.</summary>
    public float Load { get; internal set; }

    /// <summary>The ground under the wheel, while it touches it.</summary>
    public RaycastHit Ground { get; internal set; }

    /// <summary>Metres per second the tyre slides sideways over the ground.</summary>
    public float SideSlip { get; internal set; }

    /// <summary>Degrees about the car's up axis.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Degrees the wheel has rolled (forward is positive), kept within one turn.</summary>
    public float SpinAngle { get; internal set; }

    // ---- the car's own bookkeeping ----

    /// <summary>Top of the suspension in the car's space: the ray starts here.</summary>
    internal Vector3 Mount;
    internal Vector3 RestPosition;
    internal Quaternion RestRotation;
    internal float PreviousCompression;
    internal float SpinSpeed;
}
