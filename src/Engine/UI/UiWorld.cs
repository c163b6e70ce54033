using System.Numerics;

namespace Engine;

/// <summary>
/// The UI of one world: its canvases and widgets, the pointer pass at the frame's input step,
/// the widgets' state tints before drawing, and drawing through a painter. Made on first use,
/// it installs its hooks into its own world, so every new world gets its own.
/// </summary>
internal sealed class UiWorld
{
    readonly World _world;
    readonly List<Canvas> _sorted = new();
    readonly UiDrawList _hitList = new();
    readonly UiDrawList _paintList = new();
    int _nextCanvasIndex;

    public readonly List<Canvas> Canvases = new();
    public readonly List<Selectable> Selectables = new();
    public readonly UiPointerInput Pointers;
    public InputField? FocusedField;

    /// <summary>Pixels a pointer must move while down before a drag begins.</summary>
    public float DragThreshold = 10f;

    public UiWorld(World world)
    {
        _world = world;
        Pointers = new UiPointerInput(this, world);
        world.Hooks.Add(FramePhase.Input, ProcessInput);
        world.Hooks.Add(FramePhase.BeforeRender, ApplyTints);
    }

    public void AddCanvas(Canvas canvas)
    {
        if (Canvases.Contains(canvas)) return;
        canvas.RegistrationIndex = _nextCanvasIndex++;
        Canvases.Add(canvas);
    }

    public void RemoveCanvas(Canvas canvas) => Canvases.Remove(canvas);

    void ProcessInput()
    {
        BuildHitList();
        Pointers.Process();
        InputField? field = FocusedField;
        if (field is null) return;
        if (field == null) FocusedField = null;
        else field.ProcessTyping();
    }

    void ApplyTints()
    {
        for (int i = 0; i < Selectables.Count; i++) Selectables[i].ApplyTint();
    }

    void BuildHitList()
    {
        SortCanvases();
        _hitList.Build(_sorted);
    }

    /// <summary>The UI object under a screen point in the current hierarchy.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        BuildHitList();
        return RaycastBuilt(screenPoint);
    }

    /// <summary>Against the list built at the start of this pass.</summary>
    public GameObject? RaycastBuilt(Vector2 screenPoint) => _hitList.Raycast(screenPoint)?.GameObject;

    /// <summary>A press landed on <paramref name="hit"/>: the focused field's edit ends unless the press is on it.</summary>
    public void OnPress(GameObject? hit)
    {
        InputField? field = FocusedField;
        if (field is null) return;
        if (field == null)
        {
            FocusedField = null;
            return;
        }
        if (hit != null && hit!.Transform.IsChildOf(field.Transform)) return;
        field.DeactivateInputField();
    }

    public void Paint(IUiPainter painter)
    {
        SortCanvases();
        _paintList.Build(_sorted);
        float screenHeight = _world.Application.ScreenHeight;
        List<UiEntry> entries = _paintList.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            UiEntry e = entries[i];
            switch (e.Kind)
            {
                case UiEntryKind.PushClip:
                    painter.PushClip(ToTopLeft(e.Clip, screenHeight));
                    break;
                case UiEntryKind.PopClip:
                    painter.PopClip();
                    break;
                default:
                    if (e.Alpha <= 0f) break;
                    var context = new UiDrawContext(painter, ToTopLeft(e.Rect, screenHeight), e.Scale, e.Alpha, e.PixelsPerUnit);
                    try { e.Graphic!.Paint(context); }
                    catch (Exception ex) { Log.Exception(ex, $"{e.Graphic!.GetType().Name}.Paint"); }
                    break;
            }
        }
    }

    static Rect ToTopLeft(Rect r, float screenHeight) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    /// <summary>
    /// The canvases that draw on their own, in draw order: root canvases and nested ones that
    /// override sorting, by sort order, then shallower first, then the order they came in.
    /// </summary>
    void SortCanvases()
    {
        _sorted.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas c = Canvases[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            int depth = 0;
            bool nested = false, hidden = false;
            for (Transform? t = c.Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
                Canvas? above = t.GameObject.GetComponent<Canvas>();
                if (above is null) continue;
                nested = true;
                hidden |= !above.Enabled;
            }
            if (hidden || (nested && !c.OverrideSorting)) continue;
            c.SortDepth = depth;
            int at = _sorted.Count;
            while (at > 0 && DrawsAfter(_sorted[at - 1], c)) at--;
            _sorted.Insert(at, c);
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder) return a.SortOrder > b.SortOrder;
        if (a.SortDepth != b.SortDepth) return a.SortDepth > b.SortDepth;
        return a.RegistrationIndex > b.RegistrationIndex;
    }
}
