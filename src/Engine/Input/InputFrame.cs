using System.Numerics;

namespace Engine;

/// <summary>
/// What an input source reports for one frame: held keys and buttons, the pointer, typed
/// text and window events. The backend and input scripts write it; the engine derives edges.
/// Positions are in screen pixels with the origin at the bottom left.
/// </summary>
public sealed class InputFrame
{
    internal readonly bool[] Keys = new bool[(int)Key.Count];
    internal readonly bool[] Buttons = new bool[MouseButton.Count];
    internal readonly List<char> Text = new(8);
    internal readonly List<Touch> TouchList = new(4);

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseScroll { get; set; }
    public bool HasMouse { get; set; } = true;

    /// <summary>Window focus as the source sees it now; null when unknown.</summary>
    public bool? Focused { get; set; }
    public bool? Minimized { get; set; }
    public bool CloseRequested { get; set; }

    public void SetKey(Key key, bool held) => Keys[(int)key] = held;
    public bool IsKeyHeld(Key key) => Keys[(int)key];
    public void SetMouseButton(int button, bool held) => Buttons[button] = held;
    public bool IsMouseButtonHeld(int button) => Buttons[button];
    public void AddText(char c) => Text.Add(c);
    public void SetTouch(Touch touch) => TouchList.Add(touch);

    /// <summary>Clears what only lasts one frame; held state persists.</summary>
    internal void ClearTransient()
    {
        Text.Clear();
        TouchList.Clear();
        MouseScroll = Vector2.Zero;
        CloseRequested = false;
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
