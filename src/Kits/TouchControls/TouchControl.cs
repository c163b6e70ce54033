using System.Numerics;
using Engine;

namespace Kits.TouchControls;

/// <summary>
/// An on-screen control worked by one finger at a time, known to the kit by <see cref="ControlName"/>.
/// It goes down when a finger presses it, is held while that finger stays down (wherever it
/// slides) and goes up when the finger lifts; a second finger on a held control is ignored.
/// Down and up last the frame they happen in: the pointer pass runs at the frame's input step,
/// so every per-frame hook of that frame sees them. A disabled control lets go of its finger.
/// </summary>
public abstract class TouchControl : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    const int NoFinger = int.MinValue;

    /// <summary>The name the scripts ask the kit for ("Joystick", "Jump", ...).</summary>
    public string ControlName = "";

    int _finger = NoFinger;
    int _downFrame = -1;
    int _upFrame = -1;

    /// <summary>A finger is on the control.</summary>
    public bool IsHeld => _finger != NoFinger;

    /// <summary>A finger went down on the control this frame.</summary>
    public bool IsDown => _downFrame == Time.FrameCount;

    /// <summary>The finger on the control lifted this frame.</summary>
    public bool IsUp => _upFrame == Time.FrameCount;

    /// <summary>The control's two axes this frame (x right, y up); zero for a plain button.</summary>
    public abstract Vector2 Axes { get; }

    protected RectTransform Rect => (RectTransform)Transform;

    protected override void Awake() => TouchControlRegistry.Add(this);

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        Release();
        TouchControlRegistry.Remove(this);
    }

    // Controls follow the finger from its first pixel, not after the drag threshold.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld) return;
        _finger = eventData.PointerId;
        _downFrame = Time.FrameCount;
        Pressed(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == _finger) Moved(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _finger) Release();
    }

    void Release()
    {
        if (!IsHeld) return;
        _finger = NoFinger;
        _upFrame = Time.FrameCount;
        Released();
    }

    protected virtual void Pressed(PointerEventData eventData) { }
    protected virtual void Moved(PointerEventData eventData) { }
    protected virtual void Released() { }
}
