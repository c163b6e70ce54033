using System.Numerics;

namespace Engine;

/// <summary>Input of the current frame, with edges against the previous one and smoothed axes.</summary>
internal sealed class InputState
{
    public readonly InputFrame Frame = new();
    readonly bool[] _prevKeys = new bool[(int)Key.Count];
    readonly bool[] _keys = new bool[(int)Key.Count];
    readonly bool[] _prevButtons = new bool[MouseButton.Count];
    readonly bool[] _buttons = new bool[MouseButton.Count];
    readonly char[] _textBuffer = new char[64];
    int _textLength;
    string _text = "";
    Vector2 _prevMouse;
    bool _firstFrame = true;
    float _horizontal, _vertical;
    readonly List<Touch> _touches = new(InputFrame.MaxFingers * 2);
    readonly InputFrame.Finger[] _prevFingers = new InputFrame.Finger[InputFrame.MaxFingers];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 MouseScroll { get; private set; }
    public string InputString => _text;
    public IReadOnlyList<Touch> Touches => _touches;
    public CursorLockMode LockState = CursorLockMode.None;
    CursorLockMode _latchedLock = CursorLockMode.None;
    public bool CursorVisible = true;

    /// <summary>Latches the frame the sources wrote: held state, edges, pointer delta and axes.</summary>
    public void Latch(float unscaledDelta)
    {
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(Frame.Keys, _keys, _keys.Length);
        Array.Copy(_buttons, _prevButtons, _buttons.Length);
        Array.Copy(Frame.Buttons, _buttons, _buttons.Length);

        MousePosition = Frame.MousePosition;
        // Locking or freeing the cursor moves the pointer (to the window's centre and back): that jump is no movement.
        bool relocked = LockState != _latchedLock;
        _latchedLock = LockState;
        MouseDelta = _firstFrame || relocked ? Vector2.Zero : MousePosition - _prevMouse;
        _prevMouse = MousePosition;
        _firstFrame = false;
        MouseScroll = Frame.MouseScroll;

        _textLength = Math.Min(Frame.Text.Count, _textBuffer.Length);
        for (int i = 0; i < _textLength; i++) _textBuffer[i] = Frame.Text[i];
        // Typed text is rare; only build a string when there is some.
        _text = _textLength == 0 ? "" : new string(_textBuffer, 0, _textLength);

        LatchTouches();

        _horizontal = Smooth(_horizontal, RawAxis(Key.D, Key.Right, Key.A, Key.Left), unscaledDelta);
        _vertical = Smooth(_vertical, RawAxis(Key.W, Key.Up, Key.S, Key.Down), unscaledDelta);
        Frame.ClearTransient();
    }

    /// <summary>Touches from the fingers against the previous frame: began, moved or stationary, ended or cancelled.</summary>
    void LatchTouches()
    {
        _touches.Clear();
        InputFrame.Finger[] now = Frame.Fingers;
        for (int i = 0; i < now.Length; i++)
        {
            if (!now[i].Down) continue;
            int before = IndexOfDown(_prevFingers, now[i].Id);
            if (before < 0)
            {
                _touches.Add(new Touch(now[i].Id, now[i].Position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            Vector2 delta = now[i].Position - _prevFingers[before].Position;
            _touches.Add(new Touch(now[i].Id, now[i].Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        for (int i = 0; i < _prevFingers.Length; i++)
        {
            if (!_prevFingers[i].Down || IndexOfDown(now, _prevFingers[i].Id) >= 0) continue;
            bool canceled = false;
            for (int j = 0; j < now.Length; j++) canceled |= now[j].Canceled && now[j].Id == _prevFingers[i].Id;
            _touches.Add(new Touch(_prevFingers[i].Id, _prevFingers[i].Position, Vector2.Zero, canceled ? TouchPhase.Canceled : TouchPhase.Ended));
        }
        Array.Copy(now, _prevFingers, now.Length);
    }

    static int IndexOfDown(InputFrame.Finger[] fingers, int id)
    {
        for (int i = 0; i < fingers.Length; i++)
            if (fingers[i].Down && fingers[i].Id == id) return i;
        return -1;
    }

    public bool KeyHeld(Key key) => Held(key, _keys, _buttons);
    public bool KeyDown(Key key) => Held(key, _keys, _buttons) && !Held(key, _prevKeys, _prevButtons);
    public bool KeyUp(Key key) => !Held(key, _keys, _buttons) && Held(key, _prevKeys, _prevButtons);

    // The mouse keys read their button, or the key itself when a script holds it by that name.
    static bool Held(Key key, bool[] keys, bool[] buttons)
        => keys[(int)key] || (key >= Key.Mouse0 && key <= Key.Mouse2 && buttons[key - Key.Mouse0]);
    public bool Button(int b) => _buttons[b];
    public bool ButtonDown(int b) => _buttons[b] && !_prevButtons[b];
    public bool ButtonUp(int b) => !_buttons[b] && _prevButtons[b];
    public bool AnyKey => Array.IndexOf(_keys, true) >= 0 || Array.IndexOf(_buttons, true) >= 0;
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < _keys.Length; i++) if (_keys[i] && !_prevKeys[i]) return true;
            for (int i = 0; i < _buttons.Length; i++) if (_buttons[i] && !_prevButtons[i]) return true;
            return false;
        }
    }

    float RawAxis(Key posA, Key posB, Key negA, Key negB)
    {
        float v = 0f;
        if (_keys[(int)posA] || _keys[(int)posB]) v += 1f;
        if (_keys[(int)negA] || _keys[(int)negB]) v -= 1f;
        return v;
    }

    // Keyboard axes move towards the pressed direction at 3 units/s, fall back at 3 units/s
    // and snap through zero when reversed, the usual feel of digital axes.
    const float Sensitivity = 3f;
    const float Gravity = 3f;

    static float Smooth(float current, float target, float dt)
    {
        if (target == 0f) return Mathf.MoveTowards(current, 0f, Gravity * dt);
        if (MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        return Mathf.MoveTowards(current, target, Sensitivity * dt);
    }

    public float Axis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        "Mouse Y" => MouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => MouseScroll.Y * 0.1f,
        _ => UnknownAxis(name),
    };

    public float AxisRaw(string name) => name switch
    {
        "Horizontal" => RawAxis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => RawAxis(Key.W, Key.Up, Key.S, Key.Down),
        _ => Axis(name),
    };

    /// <summary>Mouse axes are pixel deltas scaled to the usual 0.1 per pixel.</summary>
    const float MouseAxisScale = 0.1f;

    static float UnknownAxis(string name)
    {
        Log.Error($"Input axis '{name}' is not set up.");
        return 0f;
    }
}

public enum CursorLockMode { None, Locked, Confined }
