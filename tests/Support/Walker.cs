using System.Globalization;
using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>
/// Walks the officer on foot the way a player does, frame by frame on the headless host's
/// virtual clock: in keyboard mode W (and Left Shift to run) with the mouse turning the view; in
/// touch mode one finger pushing the stick forward and another dragging on the look pad. It
/// reads where the officer stands and where the camera looks from their transforms, as a player
/// reads the screen, and turns "walk to this point" into that input. A walk that does not arrive
/// in time fails with where the officer got stuck.
/// <code>
/// var walker = new Walker(host, officer.Transform, officer.cam!);
/// walker.WalkTo(new Vector3(10f, 0f, 4f), timeout: 15);
/// walker.Hold(Key.W);
/// walker.Run(5);
/// </code>
/// </summary>
public sealed class Walker
{
    /// <summary>Mouse pixels per degree the view is off the target, and the most per frame.</summary>
    const float TurnGain = 1.5f;
    const float MaxTurnPixels = 40f;

    /// <summary>Beyond this many degrees off the target the officer turns on the spot first.</summary>
    const float WalkCone = 50f;

    /// <summary>How close a route's corner counts as reached, in metres, before the walk turns to the next.</summary>
    const float CornerReach = 0.4f;

    /// <summary>Seconds without headway after which the walker steps this many metres aside.</summary>
    const double StuckTime = 1.0;
    const float SidestepLength = 1.2f;

    /// <summary>How far the stick is pushed and the look finger drags before it is put down again, in script pixels.</summary>
    const float StickPush = 60f;
    const float PadReach = 150f;

    readonly HeadlessHost _host;
    readonly Transform _body;
    readonly Transform _view;
    readonly HeldKeys _keys = new();
    readonly (Vector2 Stick, Vector2 Pad)? _touch;
    Vector2 _mouse;
    Vector2 _padFinger;
    bool _stickDown, _padDown;

    /// <summary>A walker with the keyboard and mouse.</summary>
    public Walker(HeadlessHost host, Transform body, Transform view)
    {
        _host = host;
        _body = body;
        _view = view;
        // Mouse moves go on from where the pointer is, so the first one does not jump the view.
        _mouse = new Vector2(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);
    }

    /// <summary>A walker with fingers on the movement stick and the look pad (their rectangles on screen).</summary>
    public Walker(HeadlessHost host, Transform body, Transform view, RectTransform stick, RectTransform pad) : this(host, body, view)
    {
        _touch = (ScriptPoint(stick), ScriptPoint(pad));
        _padFinger = _touch.Value.Pad;
    }

    /// <summary>Where the officer stands on the ground plane.</summary>
    public Vector3 Position => _body.Position;

    /// <summary>Called after every frame the walker runs.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>
    /// Turns the view toward <paramref name="target"/> and walks (or, with the keyboard, runs)
    /// there, until the officer stands within <paramref name="within"/> metres of it on the ground
    /// plane; touch runs only hands-free straight ahead, so a touch walker walks. Throws,
    /// with where the officer stands and how long it made no headway, when it has not arrived
    /// after <paramref name="timeout"/> virtual seconds.
    /// </summary>
    public void WalkTo(Vector3 target, double timeout = 30, bool run = false, float within = 0.6f)
    {
        Approach(target, _host.Clock.Now + timeout, run, within);
        Stop();
    }

    /// <summary>
    /// Walks (or runs) to <paramref name="target"/> the way the city's walkable ground allows, as a
    /// player finds the way by the minimap: along the corners of a path over the navigation grid,
    /// without stopping at them. Throws when there is no such path, or when the officer has not
    /// arrived within <paramref name="timeout"/> virtual seconds, saying where it got stuck.
    /// </summary>
    public void WalkRoute(Vector3 target, double timeout = 120, bool run = false, float within = 0.6f)
    {
        var path = new NavPath();
        NavPathStatus status = Navigation.CalculatePath(Position, target, path);
        if (status != NavPathStatus.Complete)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"No way over the walkable ground from ({Position.X:0.0}, {Position.Z:0.0}) to ({target.X:0.0}, {target.Z:0.0}): {status}."));
        double deadline = _host.Clock.Now + timeout;
        IReadOnlyList<Vector3> corners = path.Corners;
        for (int i = 1; i < corners.Count - 1; i++) Approach(corners[i], deadline, run, CornerReach);
        Approach(target, deadline, run, within);
        Stop();
    }

    /// <summary>
    /// Walks to <paramref name="target"/> until within <paramref name="within"/> metres. Stuck
    /// against a post or a bin, it steps round it, to the right or else to the left, as a player
    /// does. Past the deadline it throws, or with <paramref name="sidestep"/> off (a step round
    /// something) only gives up and says so.
    /// </summary>
    bool Approach(Vector3 target, double deadline, bool run, float within, bool sidestep = true)
    {
        double lastHeadway = _host.Clock.Now;
        float best = Flat(target - Position).Length();
        int side = 1;
        while (true)
        {
            Vector3 to = Flat(target - Position);
            float distance = to.Length();
            if (distance <= within) return true;
            if (distance < best - 0.1f)
            {
                best = distance;
                lastHeadway = _host.Clock.Now;
            }
            else if (sidestep && _host.Clock.Now - lastHeadway > StuckTime)
            {
                Vector3 aside = Vector3.Normalize(new Vector3(to.Z, 0f, -to.X)) * side;
                if (!Approach(Position + aside * SidestepLength, Math.Min(deadline, _host.Clock.Now + 2), run, 0.3f, sidestep: false))
                    side = -side;
                lastHeadway = _host.Clock.Now;
                continue;
            }
            if (_host.Clock.Now > deadline)
            {
                if (!sidestep) return false;
                Stop();
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"The officer did not reach ({target.X:0.0}, {target.Z:0.0}) in time: stuck at ({Position.X:0.0}, {Position.Y:0.0}, {Position.Z:0.0}), {distance:0.0} m short, without headway for the last {_host.Clock.Now - lastHeadway:0.0} s."));
            }

            float off = SignedYaw(Flat(_view.Forward), to);
            Look(Math.Clamp(off * TurnGain, -MaxTurnPixels, MaxTurnPixels));
            bool ahead = MathF.Abs(off) < WalkCone;
            Move(ahead, run && ahead);
            Step();
        }
    }

    /// <summary>
    /// Walks (or runs) after a target that may move, turning the view toward it every frame,
    /// until <paramref name="done"/> holds; throws, saying how far it stayed behind, when it does
    /// not within <paramref name="timeout"/> virtual seconds. With <paramref name="steerOnly"/> it
    /// only turns the view: the legs go by themselves (the touch run latch runs straight ahead).
    /// </summary>
    public void Follow(Func<Vector3> target, Func<bool> done, double timeout = 30, bool run = false, bool steerOnly = false)
    {
        double deadline = _host.Clock.Now + timeout;
        while (!done())
        {
            Vector3 to = Flat(target() - Position);
            if (_host.Clock.Now > deadline)
            {
                Stop();
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"The officer following its target did not get there within {timeout:0.#} s: at ({Position.X:0.0}, {Position.Y:0.0}, {Position.Z:0.0}), {to.Length():0.0} m behind."));
            }
            float off = SignedYaw(Flat(_view.Forward), to);
            Look(Math.Clamp(off * TurnGain, -MaxTurnPixels, MaxTurnPixels));
            bool ahead = MathF.Abs(off) < WalkCone;
            if (!steerOnly) Move(ahead, run && ahead);
            Step();
        }
        Stop();
    }

    /// <summary>Lets go of every key and finger the walker holds, and runs a frame so the officer stops.</summary>
    public void Stop()
    {
        Move(false, false);
        Look(0f);
        if (_padDown) InputLines.Play("0 touch up 1");
        _padDown = false;
        Step();
    }

    /// <summary>Holds exactly these keys from the next frame on; the others are let go.</summary>
    public void Hold(params Key[] keys) => _keys.Hold(keys);

    /// <summary>Taps a key: down for one frame, then up (unless it is held).</summary>
    public void Press(Key key) => _keys.Press(key, Step);

    /// <summary>Turns the view by <paramref name="pixels"/> of mouse (keyboard) or look-pad drag (touch) this frame; positive turns right.</summary>
    public void Look(float pixels, float upPixels = 0f)
    {
        if (_touch is not { } touch)
        {
            if (pixels == 0f && upPixels == 0f) return;
            _mouse += new Vector2(pixels, -upPixels);
            InputLines.Play(Line($"0 mouse move {_mouse.X:0.##} {_mouse.Y:0.##}"));
            return;
        }
        if (pixels == 0f && upPixels == 0f) return;
        // A finger that has dragged far is lifted, and put down again at the pad's middle a frame
        // later (in one frame the two would read as a jump back); a fresh touch turns nothing.
        if (_padDown && Vector2.Distance(_padFinger, touch.Pad) > PadReach)
        {
            InputLines.Play("0 touch up 1");
            _padDown = false;
            return;
        }
        if (!_padDown)
        {
            _padFinger = touch.Pad;
            InputLines.Play(Line($"0 touch down 1 {_padFinger.X:0.##} {_padFinger.Y:0.##}"));
            _padDown = true;
            return;
        }
        _padFinger += new Vector2(pixels, -upPixels);
        InputLines.Play(Line($"0 touch move 1 {_padFinger.X:0.##} {_padFinger.Y:0.##}"));
    }

    /// <summary>
    /// Turns the view toward <paramref name="point"/> by one frame of mouse (or look-pad) input,
    /// as far as a steady hand would; true, without moving, once the view is within
    /// <paramref name="degrees"/> of it in both yaw and pitch.
    /// </summary>
    public bool LookAt(Vector3 point, float degrees = 0.5f)
    {
        Vector3 to = point - _view.Position;
        Vector3 f = _view.Forward;
        float yaw = SignedYaw(Flat(f), Flat(to));
        float pitch = (MathF.Asin(Math.Clamp(Vector3.Normalize(to).Y, -1f, 1f)) - MathF.Asin(Math.Clamp(f.Y, -1f, 1f))) * Mathf.Rad2Deg;
        if (MathF.Abs(yaw) < degrees && MathF.Abs(pitch) < degrees) return true;
        Look(Math.Clamp(yaw * 1.2f, -30f, 30f), Math.Clamp(pitch * 1.2f, -30f, 30f));
        Step();
        return false;
    }

    /// <summary>Runs one frame with the input held now.</summary>
    public void Step()
    {
        _host.Step();
        EachFrame?.Invoke();
    }

    /// <summary>Runs frames for this many virtual seconds with the input held now.</summary>
    public void Run(double seconds)
    {
        double end = _host.Clock.Now + seconds - 1e-9;
        while (_host.Clock.Now < end) Step();
    }

    void Move(bool forward, bool run)
    {
        if (_touch is not { } touch)
        {
            Hold(forward ? run ? [Key.W, Key.LeftShift] : [Key.W] : []);
            return;
        }
        if (forward && !_stickDown)
        {
            InputLines.Play(Line($"0 touch down 0 {touch.Stick.X:0.##} {touch.Stick.Y:0.##}\n0.02 touch move 0 {touch.Stick.X:0.##} {touch.Stick.Y - StickPush:0.##}"));
            _stickDown = true;
        }
        else if (!forward && _stickDown)
        {
            InputLines.Play("0 touch up 0");
            _stickDown = false;
        }
    }

    static Vector2 ScriptPoint(RectTransform rect)
    {
        Vector2 centre = rect.GetScreenRect().Center;
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    static string Line(FormattableString line) => line.ToString(CultureInfo.InvariantCulture);

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the up axis, positive to the right.</summary>
    static float SignedYaw(Vector3 from, Vector3 to)
        => Mathf.DeltaAngle(MathF.Atan2(from.X, from.Z) * Mathf.Rad2Deg, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
}
