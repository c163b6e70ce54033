using System.Numerics;

namespace Engine;

/// <summary>The running world's walkable grid (<see cref="NavigationSystem"/>) for code that has no object at hand.</summary>
public static class Navigation
{
    static NavigationSystem System => World.Current.Navigation;

    public static NavBakeSettings Settings { get => System.Settings; set => System.Settings = value; }

    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, NavPath path) => System.CalculatePath(from, to, path);

    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onGrid) => System.SamplePosition(point, maxDistance, out onGrid);

    public static void Rebuild() => System.Rebuild();
}
