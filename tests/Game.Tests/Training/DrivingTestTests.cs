using System.Numerics;
using Content;
using Game.Tests.Police.Car;
using Kits.Vehicles;

namespace Game.Tests.Training;

/// <summary>
/// The driving test played as a new player would: walk to the patrol car in the start box, get
/// in, drive round the course and stop in the yellow box; or sit in the car until the clock is up.
/// </summary>
public abstract class DrivingTestTests(bool touch) : PatrolPlaytest(touch)
{
    static DrivingTestScript Test => EngineObject.FindFirstObjectByType<DrivingTestScript>()!;

    static CarController TrainingCar => Test.car!.GetComponent<CarController>()!;

    /// <summary>Course corners in the course's own frame: east along the start leg, north, then west to the stop box.</summary>
    static Vector3 OnCourse(float x, float z) => TrainingGround.DrivingStopPoint + new Vector3(22f + x, 0f, z - 24f);

    /// <summary>From the start, a few steps up to the car's right side, which faces the officer, and in with F or CAR.</summary>
    void GetIntoTheTrainingCar()
    {
        Transform car = TrainingCar.Transform;
        Walker.WalkTo(car.Position + car.Right * 2.1f, timeout: 10, within: 0.2f);
        Assert.True(Host.RunUntil(() => Cars.EntryHint, 2), $"the car was never offered: the officer stands at {Player.Transform.Position} facing {Player.transformToRotate!.Forward}");
        GetInOrOut();
        Assert.True(Driver.InCar, "the officer did not get into the car");
    }

    void StartDrivingTest()
    {
        StartPlaying(TrainingCatalog.FirstLevel + Array.FindIndex(TrainingCatalog.Levels, l => l.Kind == TrainingCatalog.Test.DrivingTest), save => save.DrivingCleared = false);
        Assert.True(Test.drivingInstruction!.ActiveInHierarchy && Test.DrivingTestImage!.ActiveInHierarchy, "the instruction or the board is not up");
    }

    [Fact]
    public void Driving_round_the_course_into_the_stop_box_passes_and_puts_the_officer_out_of_the_stopped_car()
    {
        StartDrivingTest();
        GetIntoTheTrainingCar();
        CarDriver driver = DriverOf(TrainingCar);
        DriveThrough(driver, 35f, OnCourse(34f, -26f), OnCourse(42f, -18f), OnCourse(42f, 16f), OnCourse(34f, 24f));
        driver.DriveTo(TrainingGround.DrivingStopPoint, 25f, arrive: 0.5f, timeout: 20, until: () => Test.TestClearedImage!.ActiveInHierarchy);

        Assert.True(Test.TestClearedImage!.ActiveInHierarchy, "the passed panel did not come");
        Assert.False(Driver.InCar, "the officer was left in the car");
        Assert.True(Test.car!.GetComponent<Rigidbody>()!.IsKinematic && !TrainingCar.Enabled, "the car was not stopped");
        Assert.False(Test.drivingInstruction!.ActiveInHierarchy);
        Assert.True(SavedFile().DrivingCleared, "the pass did not reach the save");
        // Play holds behind the passed panel: the clock does not lose the passed level.
        Host.Run(130);
        Assert.False(Level.Interface.LevelFailed!.ActiveInHierarchy, "the level was lost after the pass");
    }

    [Fact]
    public void A_pass_within_a_second_of_getting_in_still_puts_the_officer_out_of_the_stopped_car()
    {
        StartDrivingTest();
        GetIntoTheTrainingCar();
        CarDriver driver = DriverOf(TrainingCar);
        DriveThrough(driver, 35f, OnCourse(34f, -26f), OnCourse(42f, -18f), OnCourse(42f, 16f), OnCourse(34f, 24f));
        // Stopped just short of the box, out, and in again: the car rolls into it at once.
        driver.DriveTo(TrainingGround.DrivingStopPoint, 25f, arrive: 14f, timeout: 20);
        driver.DriveTo(TrainingGround.DrivingStopPoint, 5f, arrive: 3.5f, timeout: 20);
        driver.Hold(Key.S);
        Assert.True(driver.RunUntil(() => MathF.Abs(driver.Speed) < 0.5f, 10), "the car would not stop");
        driver.Hold();
        driver.Run(1.2);
        Assert.False(Test.TestClearedImage!.ActiveInHierarchy, "the car stopped inside the box already");
        GetInOrOut();
        Assert.False(Driver.InCar, "the officer could not get out short of the box");
        Walker.WalkTo(TrainingCar.Transform.Position, timeout: 5, within: 2.3f);
        Assert.True(Host.RunUntil(() => Cars.EntryHint, 2), "the car was not offered again");
        Host.Run(1.0);   // the kit's guard against a second change within a second
        GetInOrOut();
        Assert.True(Driver.InCar, "the officer could not get back in");
        driver.Hold(Key.W);
        Assert.True(driver.RunUntil(() => !TrainingCar.Enabled, 2), "the car did not roll into the box and stop there");
        driver.Hold();
        Assert.True(Cars.WaitTimer < Cars.SwitchGuard, $"the car took {Cars.WaitTimer:0.00} s from the get-in to the box, the get-out guard's second or more");

        Assert.True(Host.RunUntil(() => !Driver.InCar, 3), "the officer was left in the stopped car");
        Assert.True(Host.RunUntil(() => Test.TestClearedImage!.ActiveInHierarchy, 0.5), "the passed panel did not come once the officer was out");
    }

    [Fact]
    public void Sitting_in_the_car_until_the_clock_is_up_loses_the_level()
    {
        StartDrivingTest();
        GetIntoTheTrainingCar();
        Assert.True(Host.RunUntil(() => Level.Interface.LevelFailed!.ActiveInHierarchy, 125), "the level was not lost when the time was up");
        Assert.False(Test.TestClearedImage!.ActiveInHierarchy);
        Assert.False(SaveData.Instance!.DrivingCleared);
    }
}

public class KeyboardDrivingTestTests() : DrivingTestTests(touch: false);

public class TouchDrivingTestTests() : DrivingTestTests(touch: true);
