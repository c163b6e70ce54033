/*
 * Assembles a fixed block of scenery round the world origin, and publishes points in it as static
 * vectors. Build makes the ground and roads in world coordinates, then gives the station, park and
 * tower each a group at its site, so their builders work in local coordinates. The shops' group
 * sits at the origin, and their sites are applied per building. Scenery is marked static before
 * the cars are added, and that order must hold. The points can be read without calling Build.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A small city block around a crossroads: Main Street (along X) and Cross Avenue (along Z),
/// the police station with its car park, a row of shops, a park with a fountain and an
/// apartment tower. The named points are where the levels put their people and markers.
/// </summary>
internal static class CityBlock
{
    /// <summary>
    /// Kerbs, crossings and lamps follow this value, but some literals assume 5: the lane points'
    /// 2.5 is half of it, and the pavements' centre 32.5 less half their length 55 gives 5. Change
    /// them together.
    /// </summary>
    public const float RoadHalfWidth = 5f;

    // Where the buildings stand. Their named points are measured from them, so a building that
    // moves takes its door, car park and pavement with it.
    static readonly Vector3 StationSite = new(20f, 0f, 18f);
    /// <summary>
    /// Static fields are set in the order they are written, so the sites must stay above the points
    /// that add to them; a point placed higher would be measured from zero.
    /// </summary>
    static readonly Vector3 CafeSite = new(-22.5f, 0f, 15f);
    static readonly Vector3 OfficesSite = new(-11.5f, 0f, 17f);
    static readonly Vector3 TowerSite = new(22f, 0f, -22f);

    /// <summary>The park is laid out around its fountain.</summary>
    public static readonly Vector3 Fountain = new(-22f, 0f, -22f);

    /// <summary>At the foot of the station's entrance step.</summary>
    public static readonly Vector3 StationDoor = StationSite + new Vector3(0f, 0f, -7.5f);
    /// <summary>
    /// Works out at (38, 0, 14), on the middle bay line. The patrol cars go 3 units to either side,
    /// at x = 35 and 41, which centres each between lines at 32, 38 and 44.
    /// </summary>
    public static readonly Vector3 StationCarPark = StationSite + new Vector3(18f, 0f, -4f);

    /// <summary>On the pavement before the cafe and the brick shop.</summary>
    public static readonly Vector3 ShopFronts = CafeSite + new Vector3(-3.5f, 0f, -6.5f);

    /// <summary>In the alley behind the teal offices, off the avenue.</summary>
    public static readonly Vector3 OfficesAlley = OfficesSite + new Vector3(6f, 0f, 9f);

    /// <summary>Where the park's path meets the avenue's pavement.</summary>
    public static readonly Vector3 ParkGate = Fountain + new Vector3(10f, 0f, 13f);

    /// <summary>On the pavement before the tower's entrance.</summary>
    public static readonly Vector3 TowerEntrance = TowerSite + new Vector3(0f, 0f, 11.5f);
    public static readonly Vector3 TowerCarPark = TowerSite + new Vector3(18f, 0f, 0f);

    public static readonly Vector3 Crossroads = Vector3.Zero;
    /// <summary>
    /// The street points stand in the middle of a lane, 2.5 from the centre line: the west one in
    /// the southern lane, the east one in the northern.
    /// </summary>
    public static readonly Vector3 MainStreetWest = new(-38f, 0f, -2.5f);
    public static readonly Vector3 MainStreetEast = new(36f, 0f, 2.5f);
    public static readonly Vector3 AvenueSouth = new(-2.5f, 0f, -38f);

    public static Transform Build()
    {
        Transform city = Props.Group("City Block", null, Vector3.Zero);
        Props.Part(PrimitiveType.Plane, "Ground", CityPalette.Grass, city, Vector3.Zero, new Vector3(12f, 1f, 12f));
        Roads(city);
        PoliceStation(Props.Group("Police Station", city, StationSite));
        Shops(Props.Group("Shops", city, Vector3.Zero));
        Park(Props.Group("Park", city, Fountain));
        Tower(Props.Group("Apartment Tower", city, TowerSite));
        StreetLamps(city);
        // Everything so far is fixed scenery; the cars below may drive off one day.
        Props.MarkStatic(city);
        Vehicles.PoliceCar("Patrol Car 1", city, StationCarPark + new Vector3(-3f, 0f, 0f), 180f);
        Vehicles.PoliceCar("Patrol Car 2", city, StationCarPark + new Vector3(3f, 0f, 0f), 180f);
        Vehicles.CivilianCar("Parked Sedan", city, TowerCarPark, 0f, new Color(0.72f, 0.12f, 0.12f));
        Vehicles.CivilianCar("Parked Hatchback", city, TowerCarPark + new Vector3(-5f, 0f, 0f), 0f, new Color(0.85f, 0.78f, 0.32f));
        return city;
    }

    static void Roads(Transform city)
    {
        Props.Box("Main Street", CityPalette.Asphalt, city, new Vector3(0f, 0.01f, 0f), new Vector3(120f, 0.02f, 2f * RoadHalfWidth), smoothness: 0.35f);
        // Lies 0.002 higher than Main Street, so the two surfaces don't flicker where they cross.
        Props.Box("Cross Avenue", CityPalette.Asphalt, city, new Vector3(0f, 0.012f, 0f), new Vector3(2f * RoadHalfWidth, 0.02f, 120f), smoothness: 0.35f);
        for (int i = -9; i <= 9; i++)
        {
            // Leaves out the marks at 0 and 6 units either way. The one at 6 would span 4.7 to 7.3
            // and run into the zebra crossing, which covers 5.3 to 7.5.
            if (Math.Abs(i) < 2) continue;
            Props.Box("Lane Mark", CityPalette.LaneMark, city, new Vector3(i * 6f, 0.025f, 0f), new Vector3(2.6f, 0.02f, 0.22f));
            Props.Box("Lane Mark", CityPalette.LaneMark, city, new Vector3(0f, 0.025f, i * 6f), new Vector3(0.22f, 0.02f, 2.6f));
        }
        // Zebra crossings on the four sides of the crossroads.
        for (int s = 0; s < 4; s++)
        {
            for (int k = -3; k <= 3; k++)
            {
                // Sides 0 and 1 cross the avenue north and south of the junction, 2 and 3 cross
                // Main Street east and west of it. Seven stripes 1.3 apart reach 4.2 either way,
                // inside the road's half width of 5.
                Vector3 along = s < 2 ? new Vector3(k * 1.3f, 0.026f, (s == 0 ? 1 : -1) * (RoadHalfWidth + 1.4f)) : new Vector3((s == 2 ? 1 : -1) * (RoadHalfWidth + 1.4f), 0.026f, k * 1.3f);
                Vector3 size = s < 2 ? new Vector3(0.6f, 0.02f, 2.2f) : new Vector3(2.2f, 0.02f, 0.6f);
                Props.Box("Crossing", CityPalette.LaneMark, city, along, size);
            }
        }
        // Pavements fill each quadrant's edge along both roads.
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float sz in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Props.Box("Pavement", CityPalette.Pavement, city, new Vector3(sx * 32.5f, 0.08f, sz * (RoadHalfWidth + 1.75f)), new Vector3(55f, 0.16f, 3.5f));
                // Raised by 0.001 because the two strips overlap in a 3.5 by 3.5 square at each
                // corner, where equal tops would flicker.
                Props.Box("Pavement", CityPalette.Pavement, city, new Vector3(sx * (RoadHalfWidth + 1.75f), 0.081f, sz * 32.5f), new Vector3(3.5f, 0.16f, 55f));
            }
        }
    }

    /// <summary>
    /// Coordinates are relative to the station's site. The hall's front wall is at z = -6, facing
    /// Main Street, and the band, windows, entrance and sign sit at slightly different depths just
    /// before it so that none shares a face with the wall.
    /// </summary>
    static void PoliceStation(Transform station)
    {
        Props.Box("Forecourt", CityPalette.Pavement, station, new Vector3(2f, 0.09f, -6.5f), new Vector3(30f, 0.18f, 5f));
        Props.Box("Main Hall", CityPalette.StationWall, station, new Vector3(0f, 4f, 0f), new Vector3(22f, 8f, 12f), smoothness: 0.3f);
        Props.Box("Blue Band", CityPalette.PoliceBlue, station, new Vector3(0f, 7.1f, -6.02f), new Vector3(22.1f, 1.2f, 0.1f));
        Props.Box("Roof Edge", CityPalette.Roof, station, new Vector3(0f, 8.15f, 0f), new Vector3(22.6f, 0.3f, 12.6f));
        Props.Box("Entrance", CityPalette.Glass, station, new Vector3(0f, 1.7f, -6.05f), new Vector3(4f, 3.4f, 0.12f), smoothness: 0.9f);
        Props.Box("Canopy", CityPalette.PoliceNavy, station, new Vector3(0f, 3.7f, -7f), new Vector3(6f, 0.25f, 2.2f));
        Props.Box("Sign", CityPalette.PoliceBlue, station, new Vector3(0f, 4.6f, -6.1f), new Vector3(6f, 1.1f, 0.14f), emission: CityPalette.PoliceBlue * 0.5f);
        Props.Box("Sign Stripe", Color.White, station, new Vector3(0f, 4.6f, -6.18f), new Vector3(5.2f, 0.28f, 0.04f), emission: new Color(0.6f, 0.6f, 0.6f));
        Props.Box("Step", CityPalette.Kerb, station, new Vector3(0f, 0.25f, -7.4f), new Vector3(5f, 0.3f, 1.4f));
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -7.5f : 7.5f;
            Props.Box("Windows", CityPalette.Glass, station, new Vector3(x, 2.2f, -6.04f), new Vector3(5.5f, 1.6f, 0.1f), smoothness: 0.9f);
            Props.Box("Windows", CityPalette.Glass, station, new Vector3(x, 5.3f, -6.04f), new Vector3(5.5f, 1.4f, 0.1f), smoothness: 0.9f);
        }
        // Starts at 0.18, the top of the forecourt. The flag's near edge, at x = -9.45, falls
        // inside the pole, so the two look joined.
        Props.Post("Flag Pole", CityPalette.Metal, station, new Vector3(-9.5f, 0.18f, -8.2f), 0.14f, 9f);
        Props.Box("Flag", CityPalette.PoliceBlue, station, new Vector3(-8.6f, 8.4f, -8.2f), new Vector3(1.7f, 1f, 0.04f));
        // Rests on the roof edge, whose top is at 8.3; the red and blue lamps sink slightly into
        // the bar.
        Props.Box("Roof Light Bar", new Color(0.12f, 0.12f, 0.14f), station, new Vector3(0f, 8.45f, -4f), new Vector3(3f, 0.3f, 0.6f));
        Props.Box("Roof Red", CityPalette.Siren, station, new Vector3(-0.8f, 8.7f, -4f), new Vector3(1.2f, 0.25f, 0.5f), emission: CityPalette.Siren * 0.8f);
        Props.Box("Roof Blue", CityPalette.SirenBlue, station, new Vector3(0.8f, 8.7f, -4f), new Vector3(1.2f, 0.25f, 0.5f), emission: CityPalette.SirenBlue * 0.8f);
        Props.Box("Car Park", CityPalette.Asphalt, station, new Vector3(18f, 0.03f, -3f), new Vector3(13f, 0.04f, 12f), smoothness: 0.3f);
        for (int i = 0; i < 3; i++)
            Props.Box("Bay Line", CityPalette.LaneMark, station, new Vector3(12f + i * 6f, 0.06f, -1f), new Vector3(0.15f, 0.02f, 5f));
    }

    /// <summary>
    /// The group has no offset, so these positions are world coordinates. Only the cafe and the
    /// offices have named sites, because other points are measured from them.
    /// </summary>
    static void Shops(Transform shops)
    {
        Building(shops, "Brick Shop", new Vector3(-36f, 0f, 16f), new Vector3(14f, 9f, 12f), CityPalette.Brick);
        Building(shops, "Corner Cafe", CafeSite, new Vector3(11f, 6f, 10f), CityPalette.Cream);
        Props.Box("Awning", new Color(0.78f, 0.22f, 0.18f), shops, CafeSite + new Vector3(0f, 3.2f, -5.6f), new Vector3(9f, 0.2f, 1.8f));
        Building(shops, "Teal Offices", OfficesSite, new Vector3(9f, 13f, 14f), CityPalette.Teal);
    }

    static void Building(Transform parent, string name, Vector3 foot, Vector3 size, Color wall)
    {
        Transform building = Props.Group(name, parent, foot);
        Props.Box("Walls", wall, building, new Vector3(0f, size.Y * 0.5f, 0f), size, smoothness: 0.25f);
        Props.Box("Roof", CityPalette.Roof, building, new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f));
        // Local -Z is the front. Panes are 0.08 thick and centred 0.03 outside the wall, so their
        // backs are buried by 0.01.
        float front = -size.Z * 0.5f - 0.03f;
        Props.Box("Shop Window", CityPalette.Glass, building, new Vector3(0f, 1.5f, front), new Vector3(size.X * 0.7f, 2f, 0.08f), smoothness: 0.9f);
        // One band per 3 units of height, stopping 1 unit short of the roof: the cafe (6 high)
        // gets one at 4.4, the brick shop (9) two, the offices (13) three, up to 10.4.
        for (float y = 4.4f; y < size.Y - 1f; y += 3f)
            Props.Box("Window Band", CityPalette.Glass, building, new Vector3(0f, y, front), new Vector3(size.X * 0.8f, 1.2f, 0.08f), smoothness: 0.9f);
    }

    static void Park(Transform park)
    {
        Props.Post("Fountain Basin", CityPalette.Kerb, park, Vector3.Zero, 7f, 0.6f);
        // Narrower than the basin, but its top is at 0.65 against the rim's 0.6, so the water
        // shows.
        Props.Post("Fountain Water", new Color(0.30f, 0.55f, 0.78f), park, new Vector3(0f, 0.1f, 0f), 6.2f, 0.55f, smoothness: 0.9f);
        Props.Post("Fountain Column", CityPalette.Kerb, park, Vector3.Zero, 0.8f, 2.2f);
        // The 45 degree turn runs it from under the fountain towards the crossroads, ending near
        // (12.8, 12.8) in park space.
        Props.Box("Path", CityPalette.Pavement, park, new Vector3(5f, 0.03f, 5f), new Vector3(2.5f, 0.04f, 22f), yaw: 45f);
        Vector3[] trees = [new(-8f, 0f, 6f), new(-12f, 0f, -4f), new(6f, 0f, -9f), new(-4f, 0f, -12f), new(9f, 0f, 8f), new(-14f, 0f, 10f)];
        foreach (Vector3 at in trees)
        {
            Props.Post("Trunk", CityPalette.Trunk, park, at, 0.5f, 2.6f);
            // The crown's underside is at 1.9 and the trunk's top at 2.6, so the trunk ends inside
            // the leaves.
            Props.Ball("Crown", CityPalette.Leaves, park, at + new Vector3(0f, 3.6f, 0f), 3.4f, smoothness: 0.1f);
        }
        for (int i = 0; i < 2; i++)
        {
            Vector3 at = new(i == 0 ? -5.5f : 5.5f, 0f, 0f);
            Props.Box("Bench Seat", CityPalette.Trunk, park, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.1f, 2.2f));
            // The back goes on the side away from the fountain, so both benches face it.
            Props.Box("Bench Back", CityPalette.Trunk, park, at + new Vector3(i == 0 ? -0.3f : 0.3f, 0.85f, 0f), new Vector3(0.1f, 0.6f, 2.2f));
        }
    }

    static void Tower(Transform tower)
    {
        Props.Box("Tower", CityPalette.Concrete, tower, new Vector3(0f, 11f, 0f), new Vector3(14f, 22f, 14f), smoothness: 0.3f);
        Props.Box("Roof", CityPalette.Roof, tower, new Vector3(0f, 22.15f, 0f), new Vector3(14.4f, 0.3f, 14.4f));
        // Six bands, from y = 3 to 18. Only the two sides towards the streets, +Z and -X, get
        // windows.
        for (float y = 3f; y < 21f; y += 3f)
        {
            Props.Box("Window Band", CityPalette.Glass, tower, new Vector3(0f, y, 7.03f), new Vector3(12f, 1.3f, 0.08f), smoothness: 0.9f);
            Props.Box("Window Band", CityPalette.Glass, tower, new Vector3(-7.03f, y, 0f), new Vector3(0.08f, 1.3f, 12f), smoothness: 0.9f);
        }
        // Stands 0.03 further out than the lowest window band, which overlaps it in height, so the
        // entrance covers the band there.
        Props.Box("Entrance", CityPalette.Glass, tower, new Vector3(0f, 1.4f, 7.05f), new Vector3(3f, 2.8f, 0.1f), smoothness: 0.9f);
        Props.Box("Car Park", CityPalette.Asphalt, tower, new Vector3(16f, 0.03f, 0f), new Vector3(12f, 0.04f, 14f), smoothness: 0.3f);
    }

    static void StreetLamps(Transform city)
    {
        for (int i = -3; i <= 3; i++)
        {
            // A lamp at 0 would stand within the crossing avenue. The rest are at 14, 28 and 42
            // units either way, on both sides of Main Street: twelve in all.
            if (i == 0) continue;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The 0.16 is the pavement's top.
                var foot = new Vector3(i * 14f, 0.16f, side * (RoadHalfWidth + 0.6f));
                Props.Post("Lamp Post", CityPalette.Metal, city, foot, 0.18f, 5f);
                // Shifted against the side's sign, so each head reaches out over the road.
                Props.Box("Lamp Head", new Color(1f, 0.95f, 0.8f), city, foot + new Vector3(0f, 5.05f, -side * 0.5f), new Vector3(0.35f, 0.15f, 1.1f), emission: new Color(0.6f, 0.55f, 0.4f));
            }
        }
    }
}
