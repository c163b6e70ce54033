using System.Numerics;
using Content;
using Kits.Vehicles;

namespace Game.Tests.Content;

/// <summary>The patrol car driven through the keys in the city: out of the station car park, down a street at speed, up a kerb at a crawl.</summary>
public class CityDrivingTests : GameTest
{
    CarController _car = null!;
    CarDriver _driver = null!;

    public CityDrivingTests() => City.Build();

    /// <summary>A patrol car under the driver's control, settled on its springs.</summary>
    void CarAt(Vector3 at, float yaw)
    {
        _car = DrivableCar.Make<CarController>(Vehicles.PoliceCar("Test Car", null, at, yaw));
        _car.CanControl = true;
        _car.EngineRunning = true;
        _driver = new CarDriver(Host, _car.Transform);
        _driver.Run(1.0);
    }

    [Fact]
    public void The_patrol_car_drives_out_over_the_driveway_and_down_Park_Road_at_speed()
    {
        CarAt(PoliceStation.PoliceCarSpot, PoliceStation.PoliceCarYaw);
        // Out into Park Road's westbound lane (its north one), then west to the crossing with Cross Avenue.
        float lane = CityGrid.Line(3) + CityGrid.LaneWidth * 0.5f;
        Vector3 road = PoliceStation.DrivewayKerb with { Y = CityGrid.RoadLevel, Z = lane };
        _driver.DriveTo(PoliceStation.DrivewayKerb + new Vector3(0f, 0f, -6f), cruiseKmh: 10f, arrive: 1.5f, timeout: 20);
        _driver.DriveTo(road, cruiseKmh: 12f, arrive: 2.5f, timeout: 20);
        Assert.InRange(_car.Transform.Position.Y, CityGrid.RoadLevel - 0.05f, CityGrid.RoadLevel + 0.05f);
        _driver.DriveTo(road + new Vector3(-15f, 0f, 0f), cruiseKmh: 20f, arrive: 3f, timeout: 20);

        float lowest = float.MaxValue;
        _driver.EachFrame = () => { if (_car.Transform.Position.X < road.X - 60f) lowest = MathF.Min(lowest, _driver.Speed); };
        _driver.DriveTo(new Vector3(CityGrid.Line(1) + 12f, CityGrid.RoadLevel, lane), cruiseKmh: 70f, arrive: 4f, timeout: 30);

        Assert.True(lowest > 55f, $"the car slowed to {lowest:0} km/h on the open street");
        Assert.InRange(_car.Transform.Position.Z, lane - 2.5f, lane + 2.5f);
    }

    [Fact]
    public void At_a_crawl_the_car_rolls_up_the_kerb_onto_the_sidewalk()
    {
        // Across Park Road from the car park, head on to the far kerb where no lamp or tree stands.
        float kerb = CityGrid.Line(3) + CityGrid.StreetWidth * 0.5f;
        Vector3 start = new(-24f, CityGrid.RoadLevel, CityGrid.Line(3));
        CarAt(start, 0f);

        _driver.DriveTo(new Vector3(start.X, 0f, kerb + 3.5f), cruiseKmh: 8f, arrive: 0.8f, timeout: 20);

        Assert.InRange(_car.Transform.Position.Y, -0.05f, 0.1f);
        Assert.True(_car.Transform.Position.Z > kerb + 2f, $"the car stopped at z {_car.Transform.Position.Z:0.0}, the kerb is at {kerb}");
    }
}
