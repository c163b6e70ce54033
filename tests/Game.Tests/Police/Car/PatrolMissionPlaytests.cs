using System.Numerics;
using Content;
using Kits.HudNavigation;

namespace Game.Tests.Police.Car;

/// <summary>
/// A mission reached by car, as a new player plays it: start the shift, get into the patrol car,
/// drive to the site with the siren on and the minimap following the car, get out and finish
/// the mission on foot.
/// </summary>
public abstract class PatrolMissionPlaytests(bool touch) : PatrolPlaytest(touch)
{
    /// <summary>"Blocked Driveway": the car across the housing estate's driveway on Station Avenue.</summary>
    const int BlockedDriveway = 6;

    static readonly Vector3 TicketBay = new(CityGrid.Line(2) - CityGrid.ParkingOffset, Road, HousingEstate.DrivewayKerb.Z);

    [Fact]
    public void Drive_to_the_site_with_the_siren_on_get_out_and_hand_out_the_ticket()
    {
        Begin(BlockedDriveway);
        TakeTheMission();
        PoliceCar car = PatrolCar;
        GetInto(car);

        // The map follows the car and turns with the car camera; the siren sounds and flashes.
        NavigationManager map = NavigationManager.Instance!;
        Assert.Same(car.Transform, map.TrackedPlayer);
        Assert.Same(Shift.CarCamera, map.TrackedCamera);
        Assert.Same(Shift.CarCamera, Camera.Main);
        SwitchTheSiren();
        Assert.True(car.toggleSiren);
        Assert.Same(SFX_Controller.Instance!.PoliceSiren, SFX_Controller.Instance.Source!.Clip);

        CarDriver driver = DriverOf(car);
        bool blue = false, red = false;
        driver.EachFrame = () =>
        {
            blue |= ReferenceEquals(car.Blue!.Material, car.BlueOn);
            red |= ReferenceEquals(car.Red!.Material, car.RedOn);
        };
        DriveDownAvenue(driver, StationAvenue, TicketBay.Z + 16f);
        StopAndGetOut(driver);
        Assert.True(blue && red, "the light bar did not flash both colours on the way");
        Assert.False(car.toggleSiren);
        Assert.Same(Player.Transform, map.TrackedPlayer);

        Walker.WalkTo(new Vector3(TicketBay.X - 4f, 0f, TicketBay.Z + 6f), timeout: 20);
        Walker.WalkTo(new Vector3(TicketBay.X - 4f, 0f, TicketBay.Z), timeout: 10);
        ActOn(Accepted.GetComponentInChildren<Interactable>()!.GameObject, reach: 2.2f);

        ExpectLevelComplete();
        Assert.Equal(BlockedDriveway, SavedFile().Mission);
    }

}

public class KeyboardPatrolMissionPlaytests() : PatrolMissionPlaytests(touch: false);

public class TouchPatrolMissionPlaytests() : PatrolMissionPlaytests(touch: true);
