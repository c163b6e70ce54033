/*
 * Checks that the H key starts and stops the siren sound and the lamp cycle together, and only
 * while the officer is seated. Each test drives the shared car fixture with key presses, then
 * compares three things that must agree: the car's toggleSiren flag, the clip on the audio source
 * and the state of the two lamps. GetIn has to come before H, because on foot the same key is
 * expected to change nothing.
 */
namespace Game.Tests.Police.Car;

/// <summary>The siren with the keyboard: H in the police car, the light cycle, and getting out with it on.</summary>
public class SirenTests() : CarHooksTest(touch: false)
{
    AudioSource Source => Sounds.Source!;

    void GetIn()
    {
        Press(Key.F);
        Assert.True(Officer.InCar, "F did not seat the officer");
    }

    (bool Blue, bool Red) Lamps() => (Lit(Car.Blue!, Car.BlueOn!), Lit(Car.Red!, Car.RedOn!));

    [Fact]
    public void H_switches_the_siren_and_the_flashing_light_bar_on_and_off_again()
    {
        GetIn();
        Press(Key.H);
        Assert.True(Car.toggleSiren);
        Assert.Equal((Sounds.PoliceSiren, true, true), (Source.Clip, Source.Loop, Source.IsPlaying));

        // Blue twice, red twice, then both dark: a step every 0.1 s, 0.7 s a cycle, round and round.
        var seen = new List<(bool, bool)>();
        // Fourteen samples 0.1 s apart span two cycles of seven steps.
        for (int i = 0; i < 14; i++)
        {
            seen.Add(Lamps());
            Host.Run(0.1);
        }
        (bool, bool)[] cycle = [(true, false), (false, false), (true, false), (false, true), (false, false), (false, true), (false, false)];
        // The start must lie below 7 so that seven samples follow it: from index 6 the last one
        // read is seen[12].
        int start = seen.IndexOf((true, false));
        Assert.True(start is >= 0 and < 7, string.Join(" ", seen));
        for (int i = 0; i < 7; i++) Assert.Equal(cycle[i], seen[start + i]);

        Press(Key.H);
        Assert.False(Car.toggleSiren);
        Assert.Equal((null, false), (Source.Clip, Source.IsPlaying));
        Assert.True(ReferenceEquals(Car.Blue!.Material, Car.BlueOff) && ReferenceEquals(Car.Red!.Material, Car.RedOff));
        // The extra second gives a light step that was still pending time to run before the lamps
        // are read again.
        Host.Run(1.0);
        Assert.Equal((false, false), Lamps());
    }

    [Fact]
    public void H_on_foot_switches_nothing()
    {
        Press(Key.H);
        Host.Run(0.5);
        Assert.False(Car.toggleSiren);
        Assert.Null(Source.Clip);
        Assert.Equal((false, false), Lamps());
    }

    [Fact]
    public void Getting_out_with_the_siren_on_stops_it_and_it_is_off_when_the_officer_gets_in_again()
    {
        GetIn();
        Press(Key.H);
        // F is ignored for a moment after getting in, so without this wait the officer could stay
        // seated.
        WaitOutTheGuard();
        Press(Key.F);
        Assert.False(Officer.InCar);
        Assert.False(Car.toggleSiren);
        Assert.Null(Source.Clip);
        Host.Run(1.0);
        Assert.Equal((false, false), Lamps());

        // Turns the officer back to the car, since F needs something in view to get into.
        Stand(Officer.Transform.Position, Car.Transform.Position);
        Host.Run(0.1);
        GetIn();
        Host.Run(0.5);
        Assert.False(Car.toggleSiren);
        Assert.Null(Source.Clip);
        Assert.Equal((false, false), Lamps());
    }
}
