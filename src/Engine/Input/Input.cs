using System.Numerics;

namespace Engine;

/// <summary>Keyboard, mouse, touches and the named axes of the current frame.</summary>
public static class Input
{
    static InputState S => World.Current.Input;

    public static bool GetKey(Key key) => S.KeyHeld(key);
    public static bool GetKeyDown(Key key) => S.KeyDown(key);
    public static bool GetKeyUp(Key key) => S.KeyUp(key);
    public static bool GetMouseButton(int button) => S.Button(button);
    public static bool GetMouseButtonDown(int button) => S.ButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.ButtonUp(button);
    public static bool AnyKey => S.AnyKey;
    public static bool AnyKeyDown => S.AnyKeyDown;

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static Vector2 MouseScrollDelta => S.MouseScroll;

    /// <summary>"Horizontal" and "Vertical" (smoothed keys), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public static float GetAxis(string name) => S.Axis(name);
    public static float GetAxisRaw(string name) => S.AxisRaw(name);

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => S.InputString;

    public static int TouchCount => S.Touches.Count;
    public static Touch GetTouch(int index) => S.Touches[index];
    public static IReadOnlyList<Touch> Touches => S.Touches;
}

public static class Cursor
{
    public static CursorLockMode LockState
    {
        get => World.Current.Input.LockState;
        set => World.Current.Input.LockState = value;
    }

    public static bool Visible
    {
        get => World.Current.Input.CursorVisible;
        set => World.Current.Input.CursorVisible = value;
    }
}
