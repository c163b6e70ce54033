namespace Engine;

/// <summary>
/// Sends pointer events to the handler components of an object, or of the first object up the
/// hierarchy that has one. Only active and enabled handlers receive; a throwing handler is logged.
/// The calls are cached static delegates, so dispatch allocates nothing.
/// </summary>
internal static class UiEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    /// <summary>Calls every live handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target!.ActiveInHierarchy) return false;
        bool handled = false;
        List<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is not T handler || !IsLive(c)) continue;
            handled = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} pointer handler"); }
        }
        return handled;
    }

    /// <summary>The object or its first ancestor with a live handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        if (from == null) return null;
        for (Transform? t = from!.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Sends to the first object up from <paramref name="from"/> that handles T; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? from, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        GameObject? target = FindHandler<T>(from);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.Enabled);
}
