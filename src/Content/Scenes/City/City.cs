using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The city of the gameplay scene: three by three blocks on a street grid (see <see cref="CityGrid"/>)
/// with the police station in the north-east block and the training ground across Park Road
/// from it. Each place is its own builder and names its own points: <see cref="PoliceStation"/>,
/// <see cref="TownSquare"/>, <see cref="ShoppingStreet"/>, <see cref="CityPark"/>,
/// <see cref="WarehouseYard"/>, <see cref="BackAlley"/>, <see cref="HousingEstate"/>,
/// <see cref="TrainingGround"/> and the streets' own in <see cref="CityStreets"/>.
/// Everything but the two patrol cars is fixed and solid scenery.
/// </summary>
internal static class City
{
    public const float BoundaryHeight = 3f;

    /// <summary>The sun stands in the north-east, so the station's front (which faces north) is lit.</summary>
    public const float SunYaw = 155f;

    /// <summary>The gameplay's daylight: ambient light, fog that hides the far end of the streets, and the sun.</summary>
    public static void Daylight(float fogStart = 60f, float fogEnd = 200f)
    {
        SceneLook.Air(new Color(0.44f, 0.47f, 0.56f), new SceneLook.Fog(new Color(0.66f, 0.74f, 0.86f), fogStart, fogEnd));
        SceneLook.Sun(yaw: SunYaw);
    }

    public static Transform Build()
    {
        Transform city = Props.Group("City", null, Vector3.Zero);
        GameObject far = Props.Part(PrimitiveType.Plane, "Far Fields", CityPalette.Shade(CityPalette.Grass, 0.9f), city, new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f));
        Props.MarkStatic(far.Transform, solid: false);
        CityStreets.Build(city);
        PoliceStation.Build(city);
        TownSquare.Build(city);
        ShoppingStreet.Build(city);
        CityPark.Build(city);
        WarehouseYard.Build(city);
        BackAlley.Build(city);
        HousingEstate.Build(city);
        Downtown.Build(city);
        TrainingGround.Build(city);
        Outskirts(Props.Group("Outskirts", city, Vector3.Zero));
        // Everything so far is fixed scenery; the patrol cars below will drive.
        Props.MarkStatic(city);
        Vehicles.PoliceCar("Patrol Car 1", city, PoliceStation.PoliceCarSpot, PoliceStation.PoliceCarYaw);
        Vehicles.PoliceCar("Patrol Car 2", city, PoliceStation.SecondCarSpot, PoliceStation.SecondCarYaw);
        return city;
    }

    /// <summary>Belts of trees on the land round the ring and the wall that ends the world.</summary>
    static void Outskirts(Transform outskirts)
    {
        float edge = CityGrid.Edge + CityGrid.SidewalkWidth, outer = CityGrid.WorldHalf;
        // A fixed scatter: the same every run, so screenshots and tests see one city.
        var random = new Random(7);
        for (int i = 0; i < 90; i++)
        {
            float along = (float)(random.NextDouble() * 2.0 - 1.0) * (outer - 10f);
            float depth = edge + 8f + (float)random.NextDouble() * (outer - edge - 16f);
            Vector3 at = (i % 3) switch
            {
                0 => new Vector3(along, 0f, -depth),
                1 => new Vector3(depth, 0f, along * 0.6f),
                _ => new Vector3(-depth, 0f, along * 0.6f),
            };
            StreetFurniture.Tree(outskirts, at, 1.1f + (float)random.NextDouble() * 0.6f);
        }
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float offset = side % 2 == 0 ? outer : -outer;
            Vector3 foot = alongX ? new Vector3(0f, 0f, offset) : new Vector3(offset, 0f, 0f);
            Cover.Wall(outskirts, "Boundary Wall", foot, 2f * outer + 1f, BoundaryHeight, yaw: alongX ? 0f : 90f, climbable: false, thickness: 1f);
        }
    }
}
