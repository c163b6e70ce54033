using System.Numerics;
using Engine;

namespace Kits.Vehicles;

/// <summary>
/// The car camera: follows the car it is given from behind and above, swings round after it in
/// turns (and out to the side of a slide), and draws back and widens its view as the speed
/// grows. It keeps a wall between it and the car from hiding the car. Its camera is on only
/// while it follows a car.
/// </summary>
public sealed class CarChaseCamera : Behaviour
{
    Camera? _camera;
    float _yaw;

    /// <summary>The car followed now, or null.</summary>
    public CarController? Target { get; private set; }

    /// <summary>Metres behind and above the car at rest.</summary>
    public float Distance { get; set; } = 6.5f;
    public float Height { get; set; } = 2.5f;

    /// <summary>Metres above the car's origin the camera looks at.</summary>
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>Extra metres behind the car at top speed.</summary>
    public float SpeedDistance { get; set; } = 2.5f;

    /// <summary>Degrees of view at rest, and added at top speed.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float SpeedFieldOfView { get; set; } = 12f;

    /// <summary>How quickly the camera swings round behind the car: the share of the angle it makes up per second.</summary>
    public float SwingRate { get; set; } = 3f;

    /// <summary>Speeds (km/h) above which the camera follows where the car goes rather than where its nose points.</summary>
    public float FollowMotionSpeed { get; set; } = 20f;

    public Camera Camera => _camera ??= GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();

    /// <summary>Follows <paramref name="car"/> from right behind it, or switches the camera off with null.</summary>
    public void Follow(CarController? car)
    {
        Target = car;
        Camera.Enabled = car != null;
        if (car == null) return;
        _yaw = Heading(car!.Transform.Forward, _yaw);
        Place(0f, snap: true);
    }

    protected override void Awake()
    {
        if (Target == null) Camera.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (Target == null)
        {
            if (Camera.Enabled) Camera.Enabled = false;
            return;
        }
        Place(Time.DeltaTime, snap: false);
    }

    void Place(float dt, bool snap)
    {
        CarController car = Target!;
        Transform body = car.Transform;
        float speed = MathF.Abs(car.Speed);
        float speedShare = Mathf.Clamp01(speed / MathF.Max(1f, car.TopSpeed));

        // Behind the nose, or at speed behind the way the car travels: a slide swings the camera out.
        Vector3 look = body.Forward;
        if (speed > FollowMotionSpeed && car.ForwardSpeed > 0f)
        {
            Vector3 travel = car.Body.Velocity;
            travel.Y = 0f;
            if (travel.LengthSquared() > 1e-4f) look = Vector3.Lerp(look, Vector3.Normalize(travel), 0.5f);
        }
        float targetYaw = Heading(look, _yaw);
        _yaw = snap ? targetYaw : Mathf.LerpAngle(_yaw, targetYaw, SwingRate * dt);

        Vector3 aim = body.Position + VectorMath.Up * LookHeight;
        Vector3 back = Rotation.Euler(0f, _yaw, 0f).Rotate(VectorMath.Back);
        Vector3 wanted = body.Position + back * (Distance + SpeedDistance * speedShare) + VectorMath.Up * Height;

        // A wall between the car and the camera pulls the camera in front of it.
        Vector3 toCamera = wanted - aim;
        float reach = toCamera.Length();
        if (reach > 0.01f && World.Physics.Raycast(aim, toCamera / reach, out RaycastHit wall, reach,
                Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, car.Colliders))
            wanted = aim + toCamera / reach * MathF.Max(wall.Distance - 0.3f, 0.5f);

        Transform.Position = wanted;
        Transform.LookAt(aim);
        Camera.FieldOfView = FieldOfView + SpeedFieldOfView * speedShare;
    }

    /// <summary>Compass degrees of a direction on the ground; the last heading when it points straight up or down.</summary>
    static float Heading(Vector3 direction, float fallback)
        => direction.X * direction.X + direction.Z * direction.Z < 1e-8f ? fallback : MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
}
