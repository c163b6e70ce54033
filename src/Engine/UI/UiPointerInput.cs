using System.Numerics;

namespace Engine;

/// <summary>
/// Turns this frame's mouse or touches into pointer events, once per frame at the input step.
/// The mouse's left button is pointer -1; in touch mode every finger is a pointer with its id
/// (and is over the UI only while down). Per pointer: enter and exit as the object under it
/// changes, down on press, begin drag once it moved past the threshold, drag while it moves,
/// up, click when released over the pressed object, end drag.
/// </summary>
internal sealed class UiPointerInput
{
    sealed class Pointer(int id, bool touch)
    {
        public readonly PointerEventData Data = new() { PointerId = id, IsTouch = touch };
        public bool Down;
        public bool HasPosition;
        public bool Seen;
        public List<GameObject> Hovered = new(8);
        public List<GameObject> NextHovered = new(8);
    }

    readonly UiWorld _ui;
    readonly World _world;
    readonly List<Pointer> _pointers = new(4);

    public UiPointerInput(UiWorld ui, World world)
    {
        _ui = ui;
        _world = world;
    }

    public bool IsOverUi(int pointerId)
    {
        Pointer? p = Find(pointerId);
        return p is not null && p.Data.CurrentObject != null;
    }

    public void Process()
    {
        InputState input = _world.Input;
        if (_world.Options.TouchMode) ProcessTouches(input);
        else ProcessMouse(input);
    }

    void ProcessMouse(InputState input)
    {
        Pointer p = Get(UiSystem.MousePointerId, touch: false);
        // A locked cursor is not pointing at anything.
        bool locked = input.LockState == CursorLockMode.Locked;
        Vector2 position = locked ? new Vector2(-1f, -1f) : input.MousePosition;
        bool held = input.Button(MouseButton.Left);
        Step(p, position, pressed: input.ButtonDown(MouseButton.Left), released: p.Down && !held, canceled: false);
    }

    void ProcessTouches(InputState input)
    {
        for (int i = 0; i < _pointers.Count; i++) _pointers[i].Seen = false;
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            Pointer p = Get(touch.FingerId, touch: true);
            p.Seen = true;
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            bool began = touch.Phase == TouchPhase.Began;
            if (!p.Down && !began)
            {
                // A finger that went down before the UI saw it: not a press, not over the UI.
                p.Data.CurrentObject = null;
                continue;
            }
            Step(p, touch.Position, began, ended, touch.Phase == TouchPhase.Canceled);
        }
        // A finger that vanished without ending is cancelled.
        for (int i = 0; i < _pointers.Count; i++)
        {
            Pointer p = _pointers[i];
            if (p.Seen || !p.Data.IsTouch) continue;
            if (p.Down) Release(p, null, canceled: true);
            if (p.Hovered.Count > 0) UpdateHover(p, null);
            p.Data.CurrentObject = null;
            p.HasPosition = false;
        }
    }

    void Step(Pointer p, Vector2 position, bool pressed, bool released, bool canceled)
    {
        PointerEventData d = p.Data;
        d.Delta = p.HasPosition ? position - d.Position : Vector2.Zero;
        d.Position = position;
        p.HasPosition = true;
        GameObject? hit = _ui.RaycastBuilt(position);
        d.CurrentObject = hit;

        if (!d.IsTouch) UpdateHover(p, hit);
        if (pressed)
        {
            if (p.Down) Release(p, hit, canceled: true);
            if (d.IsTouch) UpdateHover(p, hit);
            Press(p, hit);
        }
        if (!p.Down) return;
        if (d.Delta != Vector2.Zero) Drag(p);
        if (!released) return;
        Release(p, hit, canceled);
        if (d.IsTouch)
        {
            UpdateHover(p, null);
            p.HasPosition = false;
        }
    }

    void Press(Pointer p, GameObject? hit)
    {
        PointerEventData d = p.Data;
        d.PressPosition = d.Position;
        d.EligibleForClick = true;
        d.IsDragging = false;
        d.RawPressedObject = hit;
        d.PressedObject = null;
        d.UseDragThreshold = true;
        d.DraggedObject = UiEvents.FindHandler<IDragHandler>(hit);
        UiEvents.Execute(d.DraggedObject, d, UiEvents.InitializePotentialDrag);
        p.Down = true;
        _ui.OnPress(hit);
        GameObject? pressed = UiEvents.ExecuteHierarchy(hit, d, UiEvents.Down);
        d.PressedObject = pressed ?? UiEvents.FindHandler<IPointerClickHandler>(hit);
    }

    void Drag(Pointer p)
    {
        PointerEventData d = p.Data;
        GameObject? dragged = d.DraggedObject;
        if (dragged == null) return;
        if (!d.IsDragging)
        {
            float threshold = d.UseDragThreshold ? _ui.DragThreshold : 0f;
            if ((d.Position - d.PressPosition).LengthSquared() < threshold * threshold) return;
            d.IsDragging = true;
            UiEvents.Execute(dragged, d, UiEvents.BeginDrag);
            if (!ReferenceEquals(d.PressedObject, dragged))
            {
                // Dragging something else (a list under a button) takes the press away from it: no click.
                UiEvents.Execute(d.PressedObject, d, UiEvents.Up);
                d.EligibleForClick = false;
                d.PressedObject = null;
                d.RawPressedObject = null;
            }
        }
        UiEvents.Execute(dragged, d, UiEvents.Drag);
    }

    void Release(Pointer p, GameObject? hit, bool canceled)
    {
        PointerEventData d = p.Data;
        GameObject? pressed = d.PressedObject;
        UiEvents.Execute(pressed, d, UiEvents.Up);
        if (!canceled && d.EligibleForClick && pressed != null
            && ReferenceEquals(pressed, UiEvents.FindHandler<IPointerClickHandler>(hit)))
            UiEvents.Execute(pressed, d, UiEvents.Click);
        if (d.IsDragging) UiEvents.Execute(d.DraggedObject, d, UiEvents.EndDrag);
        d.PressedObject = null;
        d.RawPressedObject = null;
        d.DraggedObject = null;
        d.IsDragging = false;
        d.EligibleForClick = false;
        p.Down = false;
    }

    /// <summary>Exit to the objects the pointer left, then enter to the ones it came onto, deepest first.</summary>
    static void UpdateHover(Pointer p, GameObject? hit)
    {
        List<GameObject> next = p.NextHovered;
        next.Clear();
        if (hit != null)
            for (Transform? t = hit!.Transform; t is not null; t = t.Parent) next.Add(t.GameObject);
        List<GameObject> old = p.Hovered;
        for (int i = 0; i < old.Count; i++)
            if (!next.Contains(old[i])) UiEvents.Execute(old[i], p.Data, UiEvents.Exit);
        for (int i = 0; i < next.Count; i++)
            if (!old.Contains(next[i])) UiEvents.Execute(next[i], p.Data, UiEvents.Enter);
        p.NextHovered = old;
        p.Hovered = next;
        old.Clear();
    }

    Pointer? Find(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Data.PointerId == id) return _pointers[i];
        return null;
    }

    Pointer Get(int id, bool touch)
    {
        Pointer? p = Find(id);
        if (p is not null) return p;
        p = new Pointer(id, touch);
        _pointers.Add(p);
        return p;
    }
}
