using System.Globalization;
using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>
/// Drives a car the way a player does, through the keyboard only (W/S/A/D, Space), frame by
/// frame on the headless host's virtual clock. It reads the car's place from its transform, as a
/// player reads the screen, and turns "drive to this point" into keys; a drive that does not
/// arrive in time fails with where the car got stuck.
/// <code>
/// var driver = new CarDriver(host, car.Transform);
/// driver.DriveTo(new Vector3(80f, 0f, 0f), cruiseKmh: 50f, timeout: 20);
/// driver.Hold(Key.S);
/// driver.RunUntil(() => driver.Speed < 0.5f, 10);
/// </code>
/// With the on-screen car buttons (touch mode), each key is a finger held on its button instead.
/// </summary>
public sealed class CarDriver
{
    /// <summary>Degrees off the line to the target within which the wheel is left straight.</summary>
    const float SteerDeadband = 3f;

    readonly HeadlessHost _host;
    readonly Transform _car;
    readonly HeldKeys _keys;
    Vector3 _lastPosition;

    /// <summary>Where each key's finger goes down in touch mode ("x y" in script pixels), and the finger's number.</summary>
    readonly Dictionary<Key, (string At, int Finger)>? _buttons;

    public CarDriver(HeadlessHost host, Transform car)
    {
        _host = host;
        _car = car;
        _lastPosition = car.Position;
        _keys = new HeldKeys(Down, Up);
    }

    /// <summary>
    /// A driver whose fingers hold the on-screen car buttons: <paramref name="buttons"/> gives
    /// each key's button (W gas, S brake, A left, D right, Space the handbrake).
    /// </summary>
    public CarDriver(HeadlessHost host, Transform car, IReadOnlyDictionary<Key, RectTransform> buttons) : this(host, car)
    {
        _buttons = new Dictionary<Key, (string, int)>();
        int finger = 5;
        foreach ((Key key, RectTransform button) in buttons) _buttons[key] = (InputLines.At(button), finger++);
    }

    /// <summary>Where the car is.</summary>
    public Vector3 Position => _car.Position;

    /// <summary>Kilometres per hour along the car's nose, from its motion over the last frame (negative backwards).</summary>
    public float Speed { get; private set; }

    /// <summary>Called after every frame the driver runs (to check the car stays on the road, for example).</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Holds exactly these keys from the next frame on; the others are let go.</summary>
    public void Hold(params Key[] keys) => _keys.Hold(keys);

    /// <summary>Taps a key: down for one frame, then up (unless it is held).</summary>
    public void Press(Key key) => _keys.Press(key, Step);

    string Down(Key key) => _buttons is not null && _buttons.TryGetValue(key, out var b) ? $"0 touch down {b.Finger} {b.At}" : $"0 key {key} down";

    string Up(Key key) => _buttons is not null && _buttons.TryGetValue(key, out var b) ? $"0 touch up {b.Finger}" : $"0 key {key} up";

    /// <summary>Runs one frame with the keys held now.</summary>
    public void Step()
    {
        _host.Step();
        float dt = (float)_host.FrameTime;
        Vector3 moved = _car.Position - _lastPosition;
        _lastPosition = _car.Position;
        Speed = Vector3.Dot(moved, _car.Forward) / dt * 3.6f;
        EachFrame?.Invoke();
    }

    /// <summary>Runs frames for this many virtual seconds with the keys held now.</summary>
    public void Run(double seconds)
    {
        double end = _host.Clock.Now + seconds - 1e-9;
        while (_host.Clock.Now < end) Step();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the virtual seconds.</summary>
    public bool RunUntil(Func<bool> condition, double timeout)
    {
        double end = _host.Clock.Now + timeout;
        while (!condition())
        {
            if (_host.Clock.Now >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>
    /// Holds the gas (and only the gas) until the car does <paramref name="kmh"/>, and goes on
    /// holding it; throws with the speed reached when that takes longer than <paramref name="timeout"/> virtual seconds.
    /// </summary>
    public void SpeedUpTo(float kmh, double timeout = 15)
    {
        Hold(Key.W);
        if (!RunUntil(() => Speed >= kmh, timeout))
            throw new TimeoutException(string.Create(CultureInfo.InvariantCulture, $"The car reached only {Speed:0} km/h of {kmh:0} within {timeout:0.#} s."));
    }

    /// <summary>
    /// Steers towards <paramref name="target"/> at about <paramref name="cruiseKmh"/> (slower in
    /// sharp turns) until the car is within <paramref name="arrive"/> metres of it (or
    /// <paramref name="until"/> holds), then lets go of the keys. Throws with where the car is
    /// when it has not arrived within <paramref name="timeout"/> virtual seconds.
    /// </summary>
    public void DriveTo(Vector3 target, float cruiseKmh = 40f, float arrive = 3f, double timeout = 30, Func<bool>? until = null)
    {
        double start = _host.Clock.Now;
        while (Flat(target - _car.Position).Length() > arrive && until?.Invoke() != true)
        {
            if (_host.Clock.Now - start > timeout)
            {
                Hold();
                throw new TimeoutException(Describe(target, timeout));
            }
            Hold(KeysTowards(target, cruiseKmh));
            Step();
        }
        Hold();
    }

    Key[] KeysTowards(Vector3 target, float cruiseKmh)
    {
        Vector3 nose = Flat(_car.Forward);
        Vector3 toTarget = Flat(target - _car.Position);
        float off = VectorMath.SignedAngle(nose, toTarget, VectorMath.Up);
        float wanted = MathF.Abs(off) > 30f ? MathF.Min(cruiseKmh, 20f) : cruiseKmh;

        var keys = new List<Key>(2);
        if (off > SteerDeadband) keys.Add(Key.D);
        else if (off < -SteerDeadband) keys.Add(Key.A);
        if (Speed < wanted - 2f) keys.Add(Key.W);
        else if (Speed > wanted + 6f) keys.Add(Key.S);
        return keys.ToArray();
    }

    string Describe(Vector3 target, double timeout)
    {
        Vector3 at = _car.Position;
        float heading = MathF.Atan2(_car.Forward.X, _car.Forward.Z) * 180f / MathF.PI;
        return string.Create(CultureInfo.InvariantCulture,
            $"The car did not reach ({target.X:0.0}, {target.Z:0.0}) within {timeout:0.#} s: it is stuck at ({at.X:0.0}, {at.Y:0.00}, {at.Z:0.0}), " +
            $"heading {heading:0}°, {Speed:0} km/h, {Flat(target - at).Length():0.0} m away.");
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
