namespace Engine;

/// <summary>
/// Base of everything the engine owns. Once destroyed, an object compares equal to null
/// with == and != and converts to false, so stale references read as missing.
/// Use == null (not "is null") for engine objects.
/// </summary>
public abstract class EngineObject
{
    static int _nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public int InstanceId { get; }

    /// <summary>The world the object lives in; the engine works on it through this, never through an ambient one.</summary>
    public abstract World World { get; }
    public virtual string Name { get; set; } = "";

    /// <summary>True once the engine destroyed it (end of frame, or at once for an immediate destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction at the end of this frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj)
    {
        if (obj is null) return IsDestroyed;
        return obj is EngineObject other && this == other;
    }

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys the object or component at the end of the frame (or after a scaled delay).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (delay > 0f) target.World.DestroyLater(target, delay);
        else target.World.MarkForDestroy(target);
    }

    /// <summary>Destroys at once: hooks run now and the object compares equal to null on return.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.World.DestroyNow(target);
    }

    /// <summary>Moves the root of the object into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        GameObject? go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed) return;
        go.World.Scenes.MakePersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Builds an object tree from a template, under a parent when given; it wakes before this returns.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
        => template.Instantiate(parent);

    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
        => World.Current.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class
        => World.Current.FindAll<T>(includeInactive);
}
