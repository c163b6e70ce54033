/*
 * Checks that the touch control sets follow the officer in and out of cars. The tests tap the CAR
 * button or hand a car over through Entry, then AssertControlsMatch compares the shown sets with
 * Officer.InCar. Getting in and out share a guard of about a second, so a test that wants a second
 * change must wait it out first. The siren button is expected for the police car but not for a car
 * handed over by a mission.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Police.Car;

/// <summary>Touch mode: the CAR button, the swap of the on-foot and car control sets, and the police car's siren button.</summary>
public class TouchCarTests() : CarHooksTest(touch: true)
{
    Button EnterExit => Entry.EnterExitBtn!;
    Button Siren => CarButtons.SirenButton!;

    /// <summary>
    /// Holds the rule that one set is shown at a time: on foot Shift.toggle is true and the car set
    /// is hidden, in a car all three values are reversed.
    /// </summary>
    void AssertControlsMatch(string when)
    {
        bool inCar = Officer.InCar;
        Assert.True(OnFootControls.ActiveSelf == !inCar && Shift.CarControls!.ActiveSelf == inCar && Shift.toggle == !inCar,
            $"{when}: in car {inCar}, on-foot set shown {OnFootControls.ActiveSelf}, car set shown {Shift.CarControls!.ActiveSelf}");
    }

    [Fact]
    public void The_car_button_swaps_the_control_sets_and_hands_the_police_car_the_siren_button()
    {
        AssertControlsMatch("at the start");
        Assert.True(EnterExit.GameObject.ActiveInHierarchy && EnterExit.Interactable);

        Tap(EnterExit);
        Assert.True(Officer.InCar);
        AssertControlsMatch("in the car");
        Assert.True(Siren.GameObject.ActiveInHierarchy);
        Assert.Contains("Listener Added", Lines(LogLevel.Info));

        Tap(Siren);
        Assert.True(Car.toggleSiren);
        Assert.Equal(Sounds.PoliceSiren, Sounds.Source!.Clip);
        Tap(Siren);
        Assert.False(Car.toggleSiren);

        WaitOutTheGuard();
        Tap(EnterExit);
        Assert.False(Officer.InCar);
        AssertControlsMatch("on foot again");
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.6)]
    [InlineData(0.95)]
    [InlineData(1.05)]
    [InlineData(1.5)]
    public void Taps_in_quick_succession_never_leave_the_control_sets_swapped(double gap)
    {
        var states = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            Tap(EnterExit);
            AssertControlsMatch($"after tap {i + 1}");
            states.Add(Officer.InCar);
            // Counts 0.2 s of the gap as spent in the tap itself, so a gap of 0.3 leaves 0.1 s to
            // run.
            Host.Run(Math.Max(0.0, gap - 0.2));
        }
        // Every change waits out the second after the last one.
        int changes = 1;
        // The count starts at 1 for the first tap, which must seat the officer. With a gap of 0.6
        // the taps fall at 0 to 3.0 s and the guard lets through those at 0, 1.2 and 2.4, which
        // gives the limit of 3; from a gap of 1.0 all six may count.
        for (int i = 1; i < states.Count; i++) if (states[i] != states[i - 1]) changes++;
        Assert.InRange(changes, 1, gap >= 1.0 ? 6 : 3);
        Assert.True(states[0]);
    }

    [Fact]
    public void The_button_is_usable_only_with_something_to_get_into_or_out_of()
    {
        // Looks one metre to the side, away from the car, so the button has nothing to act on.
        Stand(Officer.Transform.Position, Officer.Transform.Position + new Vector3(-1f, 0f, 0f));
        Host.Run(0.1);
        Assert.False(EnterExit.Interactable);
        Tap(EnterExit);
        Assert.False(Officer.InCar);
        AssertControlsMatch("tapped with nothing in view");
    }

    [Fact]
    public void A_car_a_mission_hands_over_gets_no_siren_button()
    {
        // A ride in the police car comes first, so a siren button left over from it would be
        // caught below.
        Tap(EnterExit);
        WaitOutTheGuard();
        Tap(EnterExit);
        Assert.False(Officer.InCar);

        PoliceCar stolen = PoliceCars.Plain(Vehicles.CivilianCar("Stolen Car", null, new Vector3(10f, 0f, 0f), 0f, Color.White));
        Host.Step();
        Entry.GetIn(Enterable(stolen));
        Host.Step();
        Assert.True(Officer.InCar);
        AssertControlsMatch("in the handed-over car");
        // Reads the button's own flag, because the car set around it is shown at this point.
        Assert.False(Siren.GameObject.ActiveSelf);
    }
}
