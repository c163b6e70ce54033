using System.Numerics;
using Content;
using Game.Tests.Police.Playtests;
using Kits.Vehicles;

namespace Game.Tests.Police.Car;

/// <summary>
/// A level of the shift played by car: after the shift is taken at the machine, the walk to the
/// patrol car and getting in, the drive through the city on the keys or the on-screen car
/// buttons, and getting out again. The test reads the world only to decide what to press, as a
/// player reads the screen.
/// </summary>
public abstract class PatrolPlaytest(bool touch) : ShiftPlaytest(touch)
{
    /// <summary>Park Road's lanes (the north ring street): westbound on its north side, eastbound on its south.</summary>
    protected static readonly float ParkRoadWest = CityGrid.Line(3) + CityGrid.LaneWidth * 0.5f, ParkRoadEast = CityGrid.Line(3) - CityGrid.LaneWidth * 0.5f;

    /// <summary>The southbound lane of avenue <paramref name="avenue"/> (its west side), and the northbound one (its east).</summary>
    protected static float SouthboundLane(int avenue) => CityGrid.Line(avenue) - CityGrid.LaneWidth * 0.5f;
    protected static float NorthboundLane(int avenue) => CityGrid.Line(avenue) + CityGrid.LaneWidth * 0.5f;

    /// <summary>Station Avenue, between the housing estate and the station's block.</summary>
    protected const int StationAvenue = 2;

    protected const float Road = CityGrid.RoadLevel;

    protected CarEntry Cars => (CarEntry)EnterExitManager.Instance!;
    protected CharacterPlayer Driver => Cars.Player!;
    protected static PoliceCar PatrolCar => GameObject.Find("Patrol Car 1")!.GetComponent<PoliceCar>()!;

    /// <summary>Out of the station car park onto Park Road, westbound.</summary>
    protected static Vector3[] OutOfTheStation =>
    [
        PoliceStation.DrivewayKerb + new Vector3(0f, 0f, -6f),
        PoliceStation.DrivewayKerb with { Y = Road, Z = ParkRoadWest },
        new(PoliceStation.DrivewayKerb.X - 15f, Road, ParkRoadWest),
    ];

    /// <summary>Out of the station onto Park Road, west to avenue <paramref name="avenue"/> and south down it to <paramref name="z"/>.</summary>
    protected static void DriveDownAvenue(CarDriver driver, int avenue, float z)
    {
        DriveThrough(driver, 50f, OutOfTheStation);
        DriveThrough(driver, 50f,
            new Vector3(CityGrid.Line(avenue) + 10f, Road, ParkRoadWest),
            new Vector3(SouthboundLane(avenue), Road, CityGrid.Line(3) - 12f),
            new Vector3(SouthboundLane(avenue), Road, z));
    }

    /// <summary>Walks round to the car's left side and gets in with F or the CAR button once the car is offered.</summary>
    protected void GetInto(CarController car)
    {
        Vector3 side = car.Transform.Position - car.Transform.Right * 1.9f;
        Walker.WalkRoute(side - car.Transform.Right * 2f, timeout: 60, run: true);
        Walker.WalkTo(side, timeout: 10, within: 0.25f);
        Assert.True(Host.RunUntil(() => Cars.EntryHint, 2), $"the car was never offered: the officer stands at {Walker.Position} facing {Player.transformToRotate!.Forward}");
        GetInOrOut();
        Assert.True(Driver.InCar, "the officer did not get into the car");
    }

    /// <summary>F, or a tap on the CAR button.</summary>
    protected void GetInOrOut() => PressOrTap(Key.F, Cars.EnterExitBtn!);

    /// <summary>H, or a tap on the SIREN button.</summary>
    protected void SwitchTheSiren() => PressOrTap(Key.H, Cars.CarButtons!.SirenButton!);

    /// <summary>The key for a frame with the keyboard, a tap on the button with the touch controls; then a few frames.</summary>
    void PressOrTap(Key key, Button button)
    {
        if (Touch) InputLines.Play($"0 touch tap 5 {InputLines.At((RectTransform)button.Transform)}");
        else
        {
            InputLines.Play($"0 key {key} down");
            Host.Step();
            InputLines.Play($"0 key {key} up");
        }
        Host.Run(0.3);
    }

    /// <summary>A driver at the wheel of <paramref name="car"/>, on the keys or on the on-screen car buttons.</summary>
    protected CarDriver DriverOf(CarController car)
    {
        if (!Touch) return new CarDriver(Host, car.Transform);
        static RectTransform Button(string name) => (RectTransform)Kits.TouchControls.TouchInput.Find(name)!.Transform;
        return new CarDriver(Host, car.Transform, new Dictionary<Key, RectTransform>
        {
            [Key.W] = Button(MobileCarButtons.Gas),
            [Key.S] = Button(MobileCarButtons.Brake),
            [Key.A] = Button(MobileCarButtons.Left),
            [Key.D] = Button(MobileCarButtons.Right),
            [Key.Space] = Button(MobileCarButtons.Handbrake),
        });
    }

    /// <summary>Stops the car with the brake, gets out and walks round the car's nose, clear of it.</summary>
    protected void StopAndGetOut(CarDriver driver)
    {
        driver.Hold(Key.S);
        Assert.True(driver.RunUntil(() => MathF.Abs(driver.Speed) < 2f, 10), "the car would not stop");
        driver.Hold();
        driver.Run(0.5);
        CarController car = Driver.Car!.Car!;
        GetInOrOut();
        Assert.False(Driver.InCar, $"the officer could not get out at {Driver.Transform.Position}");
        Walker.WalkTo(car.Transform.Position + car.Transform.Forward * 3.5f - car.Transform.Right * 1.7f, timeout: 10);
        Walker.WalkTo(car.Transform.Position + car.Transform.Forward * 4f, timeout: 10);
    }

    /// <summary>
    /// Drives through the points in turn, slowing for each corner, and keeps to the lane between
    /// them by aiming at a point at most 20 m ahead on the line, as a driver looks down the road.
    /// </summary>
    protected static void DriveThrough(CarDriver driver, float cruiseKmh, params Vector3[] points)
    {
        const float LookAhead = 20f;
        Vector3 from = driver.Position;
        foreach (Vector3 point in points)
        {
            Vector3 leg = point - from;
            leg.Y = 0f;
            int steps = Math.Max(1, (int)MathF.Ceiling(leg.Length() / LookAhead));
            for (int i = 1; i <= steps; i++)
            {
                Vector3 aim = from + leg * (i / (float)steps);
                driver.DriveTo(aim with { Y = point.Y }, cruiseKmh, arrive: i == steps ? 3f : 6f, timeout: 30);
            }
            from = point;
        }
    }
}
