using System.Numerics;

namespace Engine;

/// <summary>
/// What an input source reports for one frame: held keys and buttons, the pointer, the fingers
/// on the screen, typed text and window events. The backend and input scripts write it; the
/// engine derives edges and touch phases. Positions are in screen pixels with the origin at the
/// bottom left.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Fingers tracked at once; a further finger is ignored until one is lifted.</summary>
    public const int MaxFingers = 10;

    internal readonly bool[] Keys = new bool[(int)Key.Count];
    internal readonly bool[] Buttons = new bool[MouseButton.Count];
    internal readonly List<char> Text = new(8);
    internal readonly Finger[] Fingers = new Finger[MaxFingers];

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

    /// <summary>The finger is on the screen at <paramref name="position"/>; like a key, it stays down until lifted.</summary>
    public void SetFinger(int fingerId, Vector2 position)
    {
        int slot = SlotOf(fingerId);
        if (slot < 0) slot = FreeSlot();
        if (slot < 0) return;
        ref Finger f = ref Fingers[slot];
        f.Id = fingerId;
        f.Position = position;
        f.Down = true;
        f.Canceled = false;
    }

    /// <summary>The finger left the screen: its touch ends where it was last seen.</summary>
    public void LiftFinger(int fingerId)
    {
        int slot = SlotOf(fingerId);
        if (slot >= 0) Fingers[slot].Down = false;
    }

    /// <summary>The system took the touch away (no tap): its touch ends as cancelled.</summary>
    public void CancelFinger(int fingerId)
    {
        int slot = SlotOf(fingerId);
        if (slot < 0) return;
        Fingers[slot].Down = false;
        Fingers[slot].Canceled = true;
    }

    public bool IsFingerDown(int fingerId) => SlotOf(fingerId) >= 0;

    int SlotOf(int fingerId)
    {
        for (int i = 0; i < Fingers.Length; i++)
            if (Fingers[i].Down && Fingers[i].Id == fingerId) return i;
        return -1;
    }

    int FreeSlot()
    {
        // A slot cancelled this frame keeps its finger until the engine has reported the cancel.
        for (int i = 0; i < Fingers.Length; i++)
            if (!Fingers[i].Down && !Fingers[i].Canceled) return i;
        return -1;
    }

    /// <summary>Clears what only lasts one frame; held state persists.</summary>
    internal void ClearTransient()
    {
        Text.Clear();
        for (int i = 0; i < Fingers.Length; i++) Fingers[i].Canceled = false;
        MouseScroll = Vector2.Zero;
        CloseRequested = false;
    }

    internal struct Finger
    {
        public int Id;
        public Vector2 Position;
        public bool Down;
        public bool Canceled;
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
