using System.Numerics;
using Content;

namespace Game.Tests.Police.Car;

/// <summary>
/// "Stolen Car" from its start to its end: drive the patrol car to the housing estate, take the
/// stolen hatchback back by acting on it, and drive it into the finish bay at the station.
/// </summary>
public abstract class StolenCarPlaytests(bool touch) : PatrolPlaytest(touch)
{
    const int StolenCar = 7;

    /// <summary>Where the estate's driveway meets Station Avenue, on the road.</summary>
    static readonly Vector3 EstateGate = HousingEstate.DrivewayKerb with { Y = Road };

    [Fact]
    public void The_hatchback_is_found_taken_back_and_driven_into_the_station_s_finish_bay()
    {
        Begin(StolenCar);
        TakeTheMission();
        GetInto(PatrolCar);
        CarDriver driver = DriverOf(PatrolCar);
        DriveDownAvenue(driver, StationAvenue, EstateGate.Z + 12f);
        DriveThrough(driver, 15f,
            new Vector3(SouthboundLane(StationAvenue), Road, EstateGate.Z + 2f),
            EstateGate + new Vector3(-6f, 0f, -1f),
            HousingEstate.CarPark + new Vector3(-1f, 0f, -8f));
        StopAndGetOut(driver);

        Interactable mission = Accepted.GetComponentInChildren<Interactable>()!;
        PoliceCar stolen = (PoliceCar)mission.Car!.Car!;
        Assert.False(mission.Destination!.ActiveSelf, "the finish showed before the car was found");
        Vector3 left = stolen.Transform.Position - stolen.Transform.Right * 3.5f;
        Walker.WalkTo(left + stolen.Transform.Forward * 4f, timeout: 20);
        Walker.WalkTo(left, timeout: 10);
        ActOn(stolen.GameObject, reach: 2.2f);

        Assert.True(Driver.InCar && Driver.Car == mission.Car, "acting on the hatchback did not put the officer in it");
        Assert.True(mission.Destination.ActiveSelf);
        Assert.True(Host.RunUntil(() => Shift.InstructionText!.Content == "Drive Back To Police Station", 3), Shift.InstructionText!.Content);
        Assert.False(Cars.CarButtons!.SirenButton!.GameObject.ActiveSelf);
        // Nothing of the officer's on-foot view stays up on the drive.
        Assert.False(Cars.InfoLabel!.IsShown, $"the info label still shows '{Cars.InfoLabel.Content}'");
        Assert.False(Ray.Hint!.ActiveInHierarchy, "the interaction hint still shows");
        Assert.False(Ray.Crosshair!.GameObject.ActiveInHierarchy, "the crosshair still shows");

        // It is the mission's car: it cannot be left, and it has no siren.
        Host.Run(1.2);
        GetInOrOut();
        Assert.True(Driver.InCar);
        SwitchTheSiren();
        Assert.False(stolen.toggleSiren);

        driver = DriverOf(stolen);
        DriveThrough(driver, 15f,
            stolen.Transform.Position + stolen.Transform.Forward * 14f,
            EstateGate + new Vector3(-6f, 0f, 0f),
            new Vector3(NorthboundLane(StationAvenue), Road, EstateGate.Z + 6f));
        DriveThrough(driver, 50f,
            new Vector3(NorthboundLane(StationAvenue), Road, CityGrid.Line(3) - 10f),
            new Vector3(CityGrid.Line(2) + 10f, Road, ParkRoadEast),
            new Vector3(PoliceStation.DrivewayKerb.X - 8f, Road, ParkRoadEast));
        Assert.True(Shift.MissionRunning, "the mission ended before the car reached the finish");
        DriveThrough(driver, 15f,
            PoliceStation.DrivewayKerb with { Y = Road, Z = ParkRoadEast - 1f },
            PoliceStation.DrivewayKerb + new Vector3(0f, 0f, -8f));
        // On into the bay: the mission ends as the car rolls into it.
        driver.DriveTo(PoliceStation.CarPark, cruiseKmh: 12f, arrive: 0.5f, timeout: 10, until: () => !Shift.MissionRunning);
        Assert.False(Shift.MissionRunning, $"the finish never took the car, which is at {stolen.Transform.Position}");
        driver.Hold(Key.S);
        driver.Run(1.0);
        driver.Hold();

        ExpectLevelComplete();
        Assert.Single(Lines(LogLevel.Info), l => l == "IRUN");
        Assert.Equal(StolenCar, SavedFile().Mission);
        // Half a second after the end the car is shut down: the keys no longer drive it.
        Assert.False(stolen.CanControl);
    }
}

public class KeyboardStolenCarPlaytests() : StolenCarPlaytests(touch: false);

public class TouchStolenCarPlaytests() : StolenCarPlaytests(touch: true);
