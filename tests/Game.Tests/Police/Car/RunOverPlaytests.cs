using System.Numerics;
using Content;

namespace Game.Tests.Police.Car;

/// <summary>
/// The way a mission fails at the wheel: the officer drives the patrol car to the quarrel at the
/// corner cafe and, instead of stopping, into one of the quarrelling pair.
/// </summary>
public class RunOverPlaytests() : PatrolPlaytest(touch: false)
{
    const int StreetQuarrel = 2;

    /// <summary>The avenue past the corner cafe.</summary>
    const int CrossAvenue = 1;

    [Fact]
    public void Running_over_a_quarreller_ragdolls_him_and_busts_the_officer_two_seconds_later()
    {
        Begin(StreetQuarrel);
        TakeTheMission();
        RagdollController victim = Accepted.GetComponentsInChildren<RagdollController>()
            .OrderBy(p => Vector3.Distance(p.Transform.Position, new Vector3(CityGrid.Line(1), 0f, CityGrid.Line(2))))
            .First();
        GetInto(PatrolCar);
        CarDriver driver = DriverOf(PatrolCar);
        DriveDownAvenue(driver, CrossAvenue, CityGrid.Line(2) + 14f);

        // Up over the corner's kerb and into him.
        driver.DriveTo(victim.Transform.Position, cruiseKmh: 30f, arrive: 0.5f, timeout: 15, until: () => victim.Dead);
        Assert.True(victim.Dead, $"the car stopped at {PatrolCar.Transform.Position} without running him over");
        double hit = Host.Clock.Now;
        driver.Hold(Key.S);

        Assert.True(Host.RunUntil(() => !Shift.MissionRunning, 3), "the mission went on after the run-over");
        Assert.InRange(Host.Clock.Now - hit, 1.9, 2.1);
        Assert.True(Host.RunUntil(() => Level.Interface.LevelFailed!.ActiveSelf, 4), "the level-failed panel never showed");
        driver.Hold();
        Assert.Equal((true, StreetQuarrel - 1), (SaveData.Instance!.MisionFailed, SaveData.Instance.FailedMisionNumber));
        // Half a second after the failure the car is shut down.
        Assert.False(PatrolCar.CanControl);
    }
}
