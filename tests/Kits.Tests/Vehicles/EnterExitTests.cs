/*
 * Checks who is seated, which car is under control and which camera is on after the F key or a
 * direct EnterCar call. CarBesideThePlayer puts the player 2 m left of the car's middle, looking
 * at it; a CarDriver then steps frames and presses keys, and WaitOutTheGuard runs past SwitchGuard
 * so that the next change is accepted. Handlers added by the base constructor write entries and
 * exits to Events in order, so its count shows whether a press changed anything.
 */
using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>Getting in and out with the keyboard: the entry ray, the hint, the guard, the speed limit and the get-out places.</summary>
public class EnterExitTests : EnterExitTest
{
    [Fact]
    public void Looking_at_a_car_offers_it_and_F_seats_the_player_with_the_car_under_control()
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        driver.Step();

        Assert.Same(car.GetComponent<EnterableCar>(), Manager.TargetCar);
        Assert.True(Manager.EntryHint);
        Assert.True(Label.IsShown);
        Assert.Equal("Enter Car", Label.Content);

        PressF(driver);

        Assert.True(Player.InCar);
        Assert.False(Player.GameObject.ActiveSelf);
        // As a child of the car, the player is carried along with it.
        Assert.True(Player.Transform.IsChildOf(car.Transform));
        Assert.True(car.CanControl && car.EngineRunning);
        Assert.False(PlayerCamera.Enabled);
        Assert.True(Chase.Camera.Enabled);
        Assert.Same(car, Chase.Target);
        Assert.Equal(["entered Car seated=True control=True"], Events);
        Assert.False(Label.IsShown);

        // The keys now drive the car.
        driver.Hold(Key.W);
        driver.Run(1);
        // The car came from Car, which gives no control and starts no engine, so this speed is
        // possible only if getting in did both.
        Assert.True(car.Speed > 10f);
    }

    /// <summary>
    /// The gap is measured from the cabin side: 1.4 puts the player at x = -2.2, within reach, and
    /// 2.2 at x = -3, beyond it. The wider body box ends at 0.93 m, below the ray, so it does not
    /// shorten the gap.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(2.2f, false)]
    public void The_entry_ray_reaches_one_and_a_half_metres(float gap, bool offered)
    {
        // At the ray's height (1.2 m) it meets the cabin, whose side is 0.8 m from the middle.
        CarController car = Car(Vector3.Zero);
        Stand(new Vector3(-0.8f - gap, 0f, 0f), Vector3.Zero);
        Settle();
        CarDriver driver = Driver(car);

        PressF(driver);

        // In the reachable case the press has already seated the player, so sitting in the car
        // also counts as having been offered it.
        Assert.Equal(offered, Manager.EntryHint || Player.InCar);
        Assert.Equal(offered, Player.InCar);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turning_away_from_a_car_forgets_it_so_the_key_never_seats_the_player_in_it(bool wallAhead)
    {
        CarController car = CarBesideThePlayer();
        // The near face is at z = -1.3, so once the player turns to -Z the ray hits something that
        // is not a car. That is why HasEntryHit is expected to equal wallAhead below while the
        // target is null in both cases.
        if (wallAhead) Wall("Wall", new Vector3(-2f, 1f, -1.5f), new Vector3(4f, 2f, 0.4f));
        CarDriver driver = Driver(car);
        driver.Step();
        Assert.True(Manager.EntryHint);

        // Passing the player's own position as the feet turns it on the spot, away from the car at
        // +X.
        Stand(Player.Transform.Position, Player.Transform.Position + new Vector3(0f, 0f, -1f));
        driver.Step();
        PressF(driver);

        Assert.False(Player.InCar);
        Assert.Null(Manager.TargetCar);
        Assert.False(Manager.EntryHint);
        Assert.Equal(wallAhead, Manager.HasEntryHit);
        Assert.False(Label.IsShown);
        Assert.Empty(Events);
    }

    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.9, false)]
    [InlineData(1.1, true)]
    public void Within_a_second_of_getting_in_the_key_changes_nothing_at_all(double after, bool gotOut)
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        PressF(driver);
        Assert.True(Player.InCar);

        // The wait is two frames short of the nominal time to allow for the frames the presses
        // take. The cases 0.9 and 1.1 lie close on either side of the guard.
        driver.Run(after - 2 * Host.FrameTime);
        PressF(driver);

        Assert.Equal(!gotOut, Player.InCar);
        Assert.Equal(!gotOut, car.CanControl);
        Assert.Equal(!gotOut, Chase.Camera.Enabled);
        // One event is the entry alone; two are the entry and the exit.
        Assert.Equal(gotOut ? 2 : 1, Events.Count);
    }

    [Fact]
    public void Within_a_second_of_getting_out_the_key_does_not_seat_the_player_again()
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        PressF(driver);
        WaitOutTheGuard();
        PressF(driver);
        Assert.False(Player.InCar);
        // Getting out leaves the player facing the way the car does. Without this turn the next
        // press would fail for want of a target, and the guard would not be tested.
        Stand(Player.Transform.Position, car.Transform.Position);

        driver.Run(0.3);
        PressF(driver);
        Assert.False(Player.InCar);
        Assert.False(car.CanControl);

        // Only time passes between the refused press and this one, which shows that the guard was
        // what refused it.
        WaitOutTheGuard();
        PressF(driver);
        Assert.True(Player.InCar);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(9f, true)]
    [InlineData(20f, false)]
    [InlineData(40f, false)]
    public void The_player_gets_out_only_below_the_speed_limit(float kmh, bool gotOut)
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        PressF(driver);
        WaitOutTheGuard();

        // Aims 1.5 km/h under the nominal speed, so 9 becomes 7.5, which leaves a margin for
        // overshoot.
        driver.SpeedUpTo(kmh - 1.5f);
        driver.Hold();
        PressF(driver);

        Assert.Equal(gotOut, !Player.InCar);
        Assert.Equal(gotOut, Events.Count == 2);
    }

    [Fact]
    public void Getting_out_stops_the_car_switches_the_camera_back_and_tells_the_car_first()
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        // Records whether the player is still seated when DriverLeaving is raised. The expected
        // list below then fixes the order: leaving while seated, then exited with seat and control
        // both given up.
        car.DriverLeaving += leaving => Events.Add($"leaving {leaving.Name} seated={Player.InCar}");
        PressF(driver);
        WaitOutTheGuard();

        PressF(driver);

        Assert.False(Player.InCar);
        Assert.True(Player.GameObject.ActiveSelf);
        Assert.Null(Player.Transform.Parent);
        Assert.False(car.CanControl);
        Assert.False(car.EngineRunning);
        Assert.True(PlayerCamera.Enabled);
        Assert.False(Chase.Camera.Enabled);
        Assert.Null(car.GetComponent<EnterableCar>()!.Driver);
        Assert.Equal(["entered Car seated=True control=True", "leaving Car seated=True", "exited Car seated=False control=False"], Events);
        Assert.InRange(Vector3.Dot(Player.Transform.Forward, car.Transform.Forward), 0.99f, 1.001f);
    }

    public enum Blocked { Nothing, GetOutPoint, LeftSide, BothSides }

    /// <summary>
    /// The places are the car's own get-out point at (-1.7, 0.2), then 2 m to the left, then 2 m to
    /// the right. The crate spans x from -2.1 to -1.5 and z from -0.1 to 0.5, so it covers both the
    /// point and the left place, and the player ends up at x = 2. NaN stands for no place at all.
    /// </summary>
    [Theory]
    [InlineData(Blocked.Nothing, true, -1.7f, 0.2f)]
    [InlineData(Blocked.Nothing, false, -2f, 0f)]
    [InlineData(Blocked.GetOutPoint, true, 2f, 0f)]
    [InlineData(Blocked.LeftSide, false, 2f, 0f)]
    [InlineData(Blocked.BothSides, true, float.NaN, float.NaN)]
    public void The_player_gets_out_at_the_first_place_with_room(Blocked blocked, bool withGetOutPoint, float x, float z)
    {
        CarController car = CarBesideThePlayer();
        EnterableCar enterable = car.GetComponent<EnterableCar>()!;
        if (!withGetOutPoint) enterable.GetOutPoint = null;
        CarDriver driver = Driver(car);
        PressF(driver);
        // The obstacles come after the player is seated, because they fill the spot where it stood
        // and would block the entry ray.
        if (blocked is Blocked.GetOutPoint) Wall("Crate", new Vector3(-1.8f, 0.6f, 0.2f), new Vector3(0.6f, 1.2f, 0.6f));
        if (blocked is Blocked.LeftSide or Blocked.BothSides) Wall("Left Wall", new Vector3(-1.7f, 1.5f, 0f), new Vector3(0.6f, 3f, 8f));
        if (blocked is Blocked.BothSides) Wall("Right Wall", new Vector3(1.7f, 1.5f, 0f), new Vector3(0.6f, 3f, 8f));
        WaitOutTheGuard();

        PressF(driver);

        // NaN is unequal even to itself, so it needs IsNaN. This case returns early because there
        // is no position to check.
        if (float.IsNaN(x))
        {
            Assert.True(Player.InCar);
            Assert.Contains("Vehicles: no room to get out of 'Car'.", Logs.Messages(LogLevel.Info));
            Assert.Single(Events);
            return;
        }
        Assert.False(Player.InCar);
        Assert.InRange(Player.Transform.Position.X, x - 0.05f, x + 0.05f);
        Assert.InRange(Player.Transform.Position.Z, z - 0.05f, z + 0.05f);
        Assert.InRange(Player.Transform.Position.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void A_car_somebody_sits_in_is_not_offered()
    {
        CarController car = CarBesideThePlayer();
        CarDriver driver = Driver(car);
        PressF(driver);
        WaitOutTheGuard();
        PressF(driver);
        Stand(Player.Transform.Position, car.Transform.Position);
        driver.Step();
        Assert.True(Manager.EntryHint);

        // Somebody else takes the car while the player looks at it.
        CharacterPlayer other = new GameObject("Other").AddComponent<CharacterPlayer>();
        // EnterCar seats whoever Manager.Player is, so the field is swapped for the call and then
        // put back, leaving the other player as the driver.
        Manager.Player = other;
        WaitOutTheGuard();
        Manager.EnterCar(car.GetComponent<EnterableCar>()!);
        Manager.Player = Player;
        driver.Step();

        Assert.False(Manager.EntryHint);
        Assert.Null(Manager.TargetCar);
    }

    [Fact]
    public void A_car_handed_over_by_the_story_seats_the_player_even_right_after_a_change()
    {
        CarController police = CarBesideThePlayer();
        CarController stolen = Car(new Vector3(-8f, 0f, 0f), name: "Stolen");
        var timers = new List<float>();
        // Reads the timer inside the event, so timers[0] belongs to the F key entry and timers[1]
        // to the handover.
        Manager.PlayerEntered += (_, _) => timers.Add(Manager.WaitTimer);
        CarDriver driver = Driver(police);
        PressF(driver);
        WaitOutTheGuard();
        PressF(driver);
        driver.Run(0.2);

        // Only about 0.2 s have passed since getting out, so the guarded call is refused. It
        // raises no entry event and adds nothing to timers.
        Assert.False(Manager.EnterCar(stolen.GetComponent<EnterableCar>()!));
        Assert.True(Manager.EnterCar(stolen.GetComponent<EnterableCar>()!, guarded: false));

        Assert.Same(stolen.GetComponent<EnterableCar>(), Player.Car);
        Assert.True(stolen.CanControl);
        Assert.Same(stolen, Chase.Target);
        // The handlers see the time since the change before; the timer starts again after them.
        Assert.True(timers[0] >= Manager.SwitchGuard);
        Assert.InRange(timers[1], 0.2f, 0.3f);
        Assert.Equal(0f, Manager.WaitTimer);
    }
}
