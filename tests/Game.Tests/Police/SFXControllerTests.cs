/*
 * Checks how SFX_Controller shares one AudioSource between a looping siren and one-shot sounds.
 * The constructor builds a controller with generated tones of known length, and the tests advance
 * the host's clock and read the source's state to tell which sound is still running. The clip
 * lengths and the waits therefore belong together: changing one can make an assertion pass or fail
 * for the wrong reason.
 */
namespace Game.Tests.Police;

/// <summary>The game's sound effects on one source: the siren loop and the one-shots over it.</summary>
public class SFXControllerTests : GameTest
{
    readonly SFX_Controller _sounds;

    public SFXControllerTests()
    {
        _sounds = new GameObject("SFX_Controller").AddComponent<SFX_Controller>();
        _sounds.PoliceSiren = Clip("Siren", 2f);
        _sounds.PoliceRadio = Clip("Radio", 0.5f);
        _sounds.Interact = Clip("Interact", 0.1f);
        _sounds.CarEnter = Clip("Enter", 0.5f);
        _sounds.CarExit = Clip("Exit", 0.5f);
        _sounds.ShootSound = Clip("Shot", 0.3f);
        Host.Step();
    }

    AudioSource Source => _sounds.Source!;

    static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, Synth.Tone(Waveform.Sine, 440f, seconds, Envelope.Flat, 0.2f));

    [Fact]
    public void The_siren_loops_restarts_from_its_start_and_stopping_it_clears_the_clip()
    {
        _sounds.PlaySirenSound();
        Host.Run(2.5);
        Assert.Equal(("Siren", true, true), (Source.Clip?.Name, Source.Loop, Source.IsPlaying));
        // The siren lasts 2 seconds, so after 2.5 seconds a looping source stands about 0.5
        // seconds into its second round.
        Assert.InRange(Source.Time, 0.4f, 0.6f);

        _sounds.PlaySirenSound();
        // No frame runs between the restart and this check, so the position can be compared with
        // exactly zero.
        Assert.Equal(0f, Source.Time);

        _sounds.StopSirenSound();
        Assert.Equal((null, false, false), (Source.Clip, Source.Loop, Source.IsPlaying));
    }

    [Theory]
    [InlineData("radio")]
    [InlineData("interact")]
    [InlineData("enter")]
    [InlineData("exit")]
    [InlineData("shot")]
    public void A_one_shot_plays_over_the_siren_and_outlasts_its_stop(string sound)
    {
        _sounds.PlaySirenSound();
        Host.Run(0.5);
        Play(sound);
        // The wait must stay below the shortest one-shot, the 0.1 second interact clip, so that
        // the sound is still running when the siren stops.
        Host.Run(0.05);
        Assert.InRange(Source.Time, 0.5f, 0.6f); // the loop ran on

        _sounds.StopSirenSound();
        Assert.True(Source.IsPlaying, "the one-shot was cut with the siren");
        // The longest one-shots last 0.5 seconds, so 0.6 more seconds outlast them and show that
        // no loop was left behind.
        Host.Run(0.6);
        Assert.False(Source.IsPlaying);
    }

    /// <summary>
    /// An unknown name plays nothing and raises no error, so a misspelt name would go unnoticed in
    /// the test for unset sounds.
    /// </summary>
    void Play(string sound)
    {
        switch (sound)
        {
            case "radio": _sounds.PlayRadioSound(); break;
            case "interact": _sounds.PlayInteractSound(); break;
            case "enter": _sounds.PlayCarEnterSound(); break;
            case "exit": _sounds.PlayCarExitSound(); break;
            case "shot": _sounds.PlayShootSound(); break;
            case "death": _sounds.PlayDeathSound(); break;
            case "siren": _sounds.PlaySirenSound(); break;
        }
    }

    [Fact]
    public void Sounds_the_scene_left_unset_are_skipped_silently()
    {
        _sounds.PoliceSiren = _sounds.PoliceRadio = _sounds.Interact = _sounds.CarEnter = _sounds.CarExit = _sounds.ShootSound = null;
        _sounds.DeathSound = [];
        foreach (string sound in new[] { "siren", "radio", "interact", "enter", "exit", "shot", "death" }) Play(sound);
        Host.Step();

        Assert.False(Source.IsPlaying);
        Assert.Empty(Lines(LogLevel.Warning));
        Assert.Empty(Lines(LogLevel.Error));
        // The death sound logs its line even with an empty list; the text is matched exactly, odd
        // capital included.
        Assert.Contains("Death SOund", Lines(LogLevel.Info));
    }

    [Fact]
    public void Each_death_picks_one_cry_at_random_and_may_repeat_the_last()
    {
        _sounds.DeathSound = [Clip("Short cry", 0.05f), Clip("Long cry", 1f)];
        var picks = new List<bool>();
        for (int i = 0; i < 60; i++)
        {
            _sounds.PlayDeathSound();
            Host.Run(0.1);
            // After 0.1 seconds the 0.05 second cry has ended and the 1 second cry has not, so
            // IsPlaying tells which was picked. Stopping the source keeps a long cry out of the
            // next round.
            picks.Add(Source.IsPlaying);
            Source.Stop();
        }
        Assert.Contains(true, picks);
        Assert.Contains(false, picks);
        Assert.Contains(Enumerable.Range(1, picks.Count - 1), i => picks[i] == picks[i - 1]);
        Assert.Equal(60, Lines(LogLevel.Info).Count(l => l == "Death SOund"));
    }

    [Fact]
    public void The_first_controller_stays_and_a_later_one_removes_its_object()
    {
        SFX_Controller later = new GameObject("Another").AddComponent<SFX_Controller>();
        Host.Step();
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed object as null.
        Assert.True(later == null);
        Assert.Same(_sounds, SFX_Controller.Instance);
        Assert.NotNull(_sounds.GetComponent<AudioSource>());
    }
}
