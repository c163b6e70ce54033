using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The city's buildings: solid walls under a flat roof, a ribbon of windows round every upper
/// floor and a door (with a shop window, for shops) on the front. The front is the building's
/// local -Z side; each building is one solid box.
/// </summary>
internal static class Buildings
{
    public const float FloorHeight = 3.2f;

    static readonly Color DoorColor = new(0.14f, 0.12f, 0.11f);

    /// <summary>A building standing on <paramref name="foot"/> (the middle of its footprint), its front turned by <paramref name="yaw"/>.</summary>
    public static Transform Build(Transform parent, string name, Vector3 foot, Vector3 size, Color wall, float yaw = 0f, bool shop = false, Color? awning = null)
    {
        Transform building = Props.Group(name, parent, foot, yaw);
        Props.Box("Walls", wall, building, new Vector3(0f, size.Y * 0.5f, 0f), size, smoothness: 0.25f);
        Props.Box("Roof", CityPalette.Roof, building, new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.2f, 0.3f, size.Z + 0.2f));
        float front = -size.Z * 0.5f - 0.04f;
        float doorX = shop ? -size.X * 0.32f : 0f;
        Props.Box("Door", DoorColor, building, new Vector3(doorX, 1.2f, front), new Vector3(1.6f, 2.4f, 0.08f));
        if (shop)
            Props.Box("Shop Window", CityPalette.Glass, building, new Vector3(size.X * 0.14f, 1.55f, front), new Vector3(size.X * 0.56f, 2.3f, 0.08f), smoothness: 0.9f);
        if (awning is { } cloth)
            Props.Box("Awning", cloth, building, new Vector3(size.X * 0.05f, 3.1f, -size.Z * 0.5f - 0.8f), new Vector3(size.X * 0.8f, 0.15f, 1.6f));
        for (float y = 4.6f; y < size.Y - 1.2f; y += FloorHeight)
            Props.Box("Windows", CityPalette.Glass, building, new Vector3(0f, y, 0f), new Vector3(size.X + 0.08f, 1.3f, size.Z + 0.08f), smoothness: 0.9f);
        float top = size.Y + 0.3f;
        if (size.Y > 12f)
        {
            // Plant on the roof of the taller ones breaks up the skyline.
            Props.Box("Roof Plant", CityPalette.Concrete, building, new Vector3(size.X * 0.2f, top + 0.9f, size.Z * 0.15f), new Vector3(size.X * 0.3f, 1.8f, size.Z * 0.3f));
            top += 1.8f;
        }
        Props.MarkStaticHull(building, new Vector3(0f, top * 0.5f, 0f), new Vector3(size.X, top, size.Z));
        return building;
    }

    /// <summary>A warehouse: metal walls, a strip of high windows and two roller doors on its front.</summary>
    public static Transform Shed(Transform parent, string name, Vector3 foot, Vector3 size, float yaw)
    {
        Transform shed = Props.Group(name, parent, foot, yaw);
        Props.Box("Walls", CityPalette.ShedWall, shed, new Vector3(0f, size.Y * 0.5f, 0f), size, smoothness: 0.45f);
        Props.Box("Roof", CityPalette.Roof, shed, new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.2f, 0.3f, size.Z + 0.2f));
        Props.Box("High Windows", CityPalette.Glass, shed, new Vector3(0f, size.Y - 1.4f, 0f), new Vector3(size.X + 0.08f, 1f, size.Z + 0.08f), smoothness: 0.9f);
        float front = -size.Z * 0.5f - 0.05f;
        foreach (float x in (ReadOnlySpan<float>)[-size.X * 0.25f, size.X * 0.25f])
        {
            Props.Box("Roller Door", CityPalette.Metal, shed, new Vector3(x, 2.5f, front), new Vector3(5f, 5f, 0.1f), smoothness: 0.5f);
            Props.Box("Door Stripe", CityPalette.Hazard, shed, new Vector3(x, 0.15f, front - 0.02f), new Vector3(5.2f, 0.3f, 0.08f));
        }
        Props.MarkStaticHull(shed, new Vector3(0f, (size.Y + 0.3f) * 0.5f, 0f), new Vector3(size.X, size.Y + 0.3f, size.Z));
        return shed;
    }
}
