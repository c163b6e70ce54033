/*
 * Presses F and H as a player would and checks what follows in the map, the sounds, the hints and
 * the car. The base class leaves the officer 2 m to the left of the police car's origin, so F gets
 * in without any walking. A second change of seat by key needs WaitOutTheGuard or an equal wait
 * first, as one made too soon is refused. A mission's car goes in through Entry.GetIn instead,
 * which takes effect even within that wait.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Police.Car;

/// <summary>Getting in and out with the keyboard: the map, the car's marker, the sounds, mission objects and a car a mission hands over.</summary>
public class CarEntryTests() : CarHooksTest(touch: false)
{
    [Fact]
    public void The_map_follows_the_car_while_the_officer_drives_and_the_officer_again_on_foot()
    {
        Assert.Same(Officer.Transform, Navigation.TrackedPlayer);
        Assert.True(Marker(Car).Enabled);

        Press(Key.F);
        Assert.True(Officer.InCar);
        Assert.Same(Car.Transform, Navigation.TrackedPlayer);
        Assert.Same(Shift.CarCamera, Navigation.TrackedCamera);
        // The marker is hidden only while the officer sits in the car, and it comes back below
        // after getting out.
        Assert.False(Marker(Car).Enabled, "the car's own marker stays under the player's arrow");

        WaitOutTheGuard();
        Press(Key.F);
        Assert.False(Officer.InCar);
        Assert.Same(Officer.Transform, Navigation.TrackedPlayer);
        Assert.Same(OfficerCamera, Navigation.TrackedCamera);
        Assert.True(Marker(Car).Enabled);
        // The whole line is compared, colour tags included, so a change to the log's wording or
        // markup fails here.
        Assert.Contains("<b><color=#FF0000>VQ : </color></b>Player Named Officer Entered vehicle named Police Car ~ Called by CarEntry", Lines(LogLevel.Info));
        Assert.Contains("<b><color=#FF0000>VQ : </color></b>Player Named Officer Exited from vehicle named Police Car ~ Called by CarEntry", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_refused_get_out_leaves_the_map_on_the_car()
    {
        Press(Key.F);
        CarDriver driver = Driver(Car);
        driver.SpeedUpTo(30f);
        // F at speed has to be refused as a whole: the officer stays in, the map keeps following
        // the car and its marker stays hidden.
        Press(Key.F);
        Assert.True(Officer.InCar);
        Assert.Same(Car.Transform, Navigation.TrackedPlayer);
        Assert.False(Marker(Car).Enabled);
        driver.Hold();
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("exit")]
    public void Getting_in_and_out_sound_their_own_clips(string which)
    {
        AudioSource source = Sounds.Source!;
        AudioClip enter = Sounds.CarEnter!, exit = Sounds.CarExit!;
        // One clip at a time, so the source playing tells which one sounded.
        Sounds.CarEnter = which == "enter" ? enter : null;
        Sounds.CarExit = which == "exit" ? exit : null;

        Press(Key.F);
        Assert.Equal(which == "enter", source.IsPlaying);
        // Three seconds serve twice: the entry clip runs out, so a playing source later means the
        // exit clip, and the guard of about a second has passed, so the next F is accepted.
        Host.Run(3.0);
        Assert.False(source.IsPlaying);

        Press(Key.F);
        Assert.False(Officer.InCar);
        Assert.Equal(which == "exit", source.IsPlaying);
    }

    [Fact]
    public void A_mission_object_tagged_Interact_is_never_offered_as_a_car()
    {
        // The car itself carries the tag here, with the officer already beside it, so the tag is
        // the only thing that stops the offer.
        Car.Tag = "Interact";
        Host.Run(0.2);
        Assert.False(Entry.EntryHint);
        Assert.False(Entry.InfoLabel!.IsShown);
        Press(Key.F);
        Assert.False(Officer.InCar);

        // Once used, the mission object is untagged and the car is a car again.
        Car.Tag = "Untagged";
        Host.Run(0.1);
        Assert.True(Entry.EntryHint);
        Assert.Equal("Enter Car", Entry.InfoLabel.Content);
        Press(Key.F);
        Assert.True(Officer.InCar);
    }

    [Fact]
    public void A_car_a_mission_hands_over_is_not_left_with_the_keyboard_and_has_no_siren()
    {
        PoliceCar stolen = PoliceCars.Plain(Vehicles.CivilianCar("Stolen Car", null, new Vector3(10f, 0f, 0f), 0f, Color.White));
        // Puts the officer 2 m to the left of the new car and facing it, away from the police car
        // at the origin.
        Stand(new Vector3(8f, 0f, 0f), stolen.Transform.Position);
        Host.Run(0.5);

        Entry.GetIn(Enterable(stolen));
        Assert.True(Officer.InCar);
        Assert.True(Entry.notPlayerCar);
        Assert.Same(stolen, Officer.Car!.Car);
        Assert.Same(stolen.Transform, Navigation.TrackedPlayer);
        Assert.False(CarButtons.SirenButton!.GameObject.ActiveSelf);

        // With the guard run out, F can only be refused because the car was handed over, not
        // because it came too early.
        WaitOutTheGuard();
        Press(Key.F);
        Press(Key.H);
        Host.Run(0.5);
        Assert.True(Officer.InCar);
        Assert.False(stolen.toggleSiren);
        // No clip on the source shows that H started no siren sound, in addition to the flag
        // staying off.
        Assert.Null(Sounds.Source!.Clip);
        Assert.Empty(Lines(LogLevel.Error));

        // It drives like any car.
        CarDriver driver = Driver(stolen);
        driver.SpeedUpTo(30f);
        driver.Hold();
    }

    [Fact]
    public void The_handed_over_car_is_taken_at_once_whatever_the_last_change_was()
    {
        Press(Key.F);
        WaitOutTheGuard();
        Press(Key.F);
        Assert.False(Officer.InCar);
        // Within a second of getting out the player's own key is refused, the story's hand-over is not.
        PoliceCar stolen = PoliceCars.Plain(Vehicles.CivilianCar("Stolen Car", null, new Vector3(10f, 0f, 0f), 0f, Color.White));
        // One step keeps the hand-over well inside the guard that began with the F press above.
        Host.Step();
        Entry.GetIn(Enterable(stolen));
        Assert.True(Officer.InCar);
        Assert.Same(stolen, Officer.Car!.Car);
    }

    [Fact]
    public void The_end_of_a_mission_shuts_down_the_car_the_officer_sits_in()
    {
        Press(Key.F);
        // Added to the car after getting in, so that the shutdown has a sound source to switch
        // off.
        AudioSource engine = Car.GameObject.AddComponent<AudioSource>();
        Shift.TurnOffEverything();
        Assert.False(Car.CanControl);
        Assert.False(Car.EngineRunning);
        Assert.False(engine.Enabled);

        CarDriver driver = Driver(Car);
        // The throttle is held for a second to show that the car no longer answers; its speed must
        // stay within 1 of zero.
        driver.Hold(Key.W);
        driver.Run(1.0);
        Assert.InRange(Car.Speed, -1f, 1f);
        driver.Hold();
    }

    [Fact]
    public void Keyboard_mode_swaps_no_control_sets()
    {
        Assert.False(OnFootControls.ActiveSelf);
        Assert.False(Shift.CarControls!.ActiveSelf);
        Press(Key.F);
        Assert.True(Officer.InCar);
        Assert.False(OnFootControls.ActiveSelf);
        Assert.False(Shift.CarControls.ActiveSelf);
        // The toggle is on once the officer is in the car, although neither control set is shown
        // in keyboard mode.
        Assert.True(Shift.toggle);
    }
}
