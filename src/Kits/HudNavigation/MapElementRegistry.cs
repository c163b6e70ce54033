using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// The map elements shown now: enabled, on an active object, not destroyed. Elements add and
/// remove themselves as they are enabled and disabled (a destroyed one is disabled first), so
/// the list never holds a stale element. A new world starts with an empty list.
/// </summary>
internal static class MapElementRegistry
{
    static readonly List<MapElement> Live = new(32);

    static MapElementRegistry() => StaticReset.Register(static () => Live.Clear());

    public static IReadOnlyList<MapElement> Elements => Live;

    // By reference: engine objects compare equal to each other once destroyed.
    public static void Add(MapElement element)
    {
        if (IndexOf(element) < 0) Live.Add(element);
    }

    public static void Remove(MapElement element)
    {
        int i = IndexOf(element);
        if (i >= 0) Live.RemoveAt(i);
    }

    static int IndexOf(MapElement element)
    {
        for (int i = 0; i < Live.Count; i++)
            if (ReferenceEquals(Live[i], element)) return i;
        return -1;
    }
}
