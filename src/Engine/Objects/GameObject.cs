/*
 * Keeps one scene object's components in a flat list and answers searches over it, down the child
 * transforms or up through the parents. Construction binds the object to the world current at that
 * moment, puts a transform in slot 0 and registers last; later components get their owner first
 * and are then registered with that world. Searches skip destroyed components, and the tree
 * searches also test the cached hierarchy flag unless inactive objects are asked for. SetActive
 * changes the object's own flag and leaves the rest to the world.
 */
namespace Engine;

/// <summary>An object in a scene: a name, tag, layer, active flag and its components, the first always its transform.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new(4);
    bool _activeSelf = true;
    /// <summary>
    /// Backs ActiveInHierarchy. Nothing in this class writes it after this initial value, so
    /// SetActive depends on the world to keep it current.
    /// </summary>
    internal bool ActiveInHierarchyCached = true;
    internal Scene? OwnerScene;
    string _tag = "Untagged";

    /// <summary>
    /// Same instance as Components[0]; whoever replaces one must replace the other.
    /// </summary>
    public Transform Transform { get; private set; }

    /// <summary>The world that was running when the object was made; it stays there for life.</summary>
    public override World World { get; }
    public int Layer { get; set; }

    /// <summary>
    /// Placed once and never moved: the renderer merges the meshes of static objects into a few
    /// large batches, and colliders on them are static colliders. Content sets it where it builds
    /// fixed scenery.
    /// </summary>
    public bool IsStatic { get; set; }

    public string Tag
    {
        get => _tag;
        // Null and empty both become "Untagged", so CompareTag and the tag lookups never meet a
        // missing tag.
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !IsDestroyed;

    /// <summary>The scene holding the object's root.</summary>
    public Scene Scene => Transform.Root.GameObject.OwnerScene ?? World.Scenes.ActiveScene;

    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <param name="ui">Give the object a <see cref="RectTransform"/> instead of a plain transform.</param>
    public GameObject(string name, bool ui)
    {
        Name = name;
        World = World.Current;
        Transform = ui ? new RectTransform() : new Transform();
        // Must come before registration, because a component's World and GameObject throw until it
        // has an owner.
        Transform.Attach(this);
        Components.Add(Transform);
        World.RegisterObject(this);
    }

    public GameObject(string name, Transform? parent, bool ui = false) : this(name, ui)
    {
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        World.OnActiveChanged(this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        // An object has one transform, so this request swaps slot 0 instead of appending. The swap
        // bypasses AttachComponent, so no RegisterComponent call is made for the new transform.
        if (typeof(T) == typeof(RectTransform) && Transform is not RectTransform)
        {
            ReplaceTransformWithRect();
            return (T)(Component)Transform;
        }
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // A type that is not a Component fails the cast here, before the object has been touched.
        var component = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}"));
        AttachComponent(component);
        return component;
    }

    void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{Name}'");
        // The component's constructor has already run without an owner; from here on it can reach
        // its object and world, which registration needs.
        component.Attach(this);
        Components.Add(component);
        World.RegisterComponent(component);
    }

    void ReplaceTransformWithRect()
    {
        Transform old = Transform;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.CopyFrom(old);
        Components[0] = rect;
        Transform = rect;
    }

    /// <summary>
    /// The first match in list order wins, and T may be an interface. A component only pending
    /// destruction is still returned, since the test is IsDestroyed.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < Components.Count; i++)
        {
            Component c = Components[i];
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is T t && !Components[i].IsDestroyed) result.Add(t);
        return result.ToArray();
    }

    /// <summary>Depth first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole subtree. Otherwise a match deep under
        // the first child beats one directly on the second child.
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            T? found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(this, includeInactive, result);
        return result.ToArray();
    }

    /// <summary>
    /// The shared list fills parent first: a root with children A and B, where A has child A1,
    /// gives root, A, A1, B.
    /// </summary>
    static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        for (int i = 0; i < go.Components.Count; i++)
            if (go.Components[i] is T t && !go.Components[i].IsDestroyed) into.Add(t);
        Transform tr = go.Transform;
        for (int i = 0; i < tr.ChildCount; i++) CollectInChildren(tr.GetChild(i).GameObject, includeInactive, into);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            // An inactive level is skipped, not a stop: the walk goes on to its parent.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the named method (no argument or one) on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        // An inactive object drops the message silently, even when a receiver is required.
        if (IsDestroyed || !ActiveInHierarchy) return;
        bool received = false;
        // A called method may add components, which would break enumeration of the live list;
        // newcomers miss this message. One destroyed by an earlier receiver is caught by the check
        // below.
        Component[] snapshot = Components.ToArray();
        foreach (Component c in snapshot)
        {
            if (c.IsDestroyed) continue;
            foreach (var method in MethodCache.Receivers(c.GetType(), methodName))
            {
                received = true;
                MethodCache.Call(method, c, argument);
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage {methodName} has no receiver on '{Name}'.");
    }

    // ---- lookups across the loaded scenes ----

    public static GameObject? Find(string name) => World.Current.FindObject(go => go.Name == name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindObject(go => go.Tag == tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindObjects(go => go.Tag == tag);
}
