/*
 * Checks when a source plays, where it stands in its clip and what ends it. Most tests run the
 * host for a known time and compare source.Time or IsPlaying, while the one-shot test also
 * measures the level. Tolerances of about a frame are needed where a change is only noticed
 * between frames.
 */
namespace Engine.Tests.Audio;

public class PlaybackTests : AudioTest
{
    [Theory]
    [InlineData(1f, 44100, 0.5f, 0.5)]
    [InlineData(2f, 44100, 0.5f, 0.25)]
    [InlineData(0.5f, 44100, 0.25f, 0.5)]
    [InlineData(1f, 22050, 0.5f, 0.5)]
    [InlineData(1.5f, 11025, 0.75f, 0.5)]
    public void Clip_end_stops_the_source_after_its_length_over_the_pitch(float pitch, int frequency, float seconds, double expected)
    {
        // Created stopped, so that the pitch is set before playback and the start time is taken
        // right at Play.
        AudioSource source = Source(Constant(0.1f, seconds, frequency), play: false);
        source.Pitch = pitch;
        source.Play();
        double start = Host.Clock.Now;

        Assert.True(Host.RunUntil(() => !source.IsPlaying, maxSeconds: 5));

        // Expected is seconds / pitch, as in 0.75 / 1.5 = 0.5. The end is noticed on a frame, so
        // it may show up to one frame late but not early.
        Assert.InRange(Host.Clock.Now - start, expected - 1e-6, expected + Host.FrameTime + 1e-6);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Playback_follows_real_time_whatever_the_time_scale_and_frame_length()
    {
        AudioSource even = Source(Constant(0.1f, 3f));
        // If playback followed scaled time, one second would move it only 0.01 s.
        Time.TimeScale = 0.01f;
        Host.Run(1.0);
        Assert.Equal(1f, even.Time, 1e-3f);

        Host.FrameTime = 1.0 / 7.0; // long, uneven frames: a stall of more than the ring holds, too
        Host.Run(1.0);
        Host.Step(0.5);
        // 1 s in short frames, 1 s in sevenths and one step of 0.5 s add up to 2.5 s, still inside
        // the 3 s clip.
        Assert.Equal(2.5f, even.Time, 1e-3f);
    }

    [Fact]
    public void Loop_wraps_and_clearing_it_lets_the_clip_run_out()
    {
        AudioSource source = Source(Constant(0.1f, 0.5f), loop: true);
        Host.Run(1.25);
        Assert.True(source.IsPlaying);
        // 1.25 s is two full passes of 0.5 s and 0.25 s of a third.
        Assert.Equal(0.25f, source.Time, 0.02f);

        source.Loop = false;
        // About 0.25 s of the pass is left, so 0.3 s is enough to run out.
        Host.Run(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shot_layers_over_the_loop_and_stop_ends_both()
    {
        AudioSource source = Source(Constant(0.25f, 1f), loop: true);
        Capture();
        source.PlayOneShot(Constant(0.5f, 0.2f), volumeScale: 0.5f);

        // The one-shot adds 0.5 * 0.5 = 0.25 to the loop's 0.25.
        AssertLevel(0.5f, Capture());

        Host.Run(0.3);
        AssertLevel(0.25f, Capture());
        Assert.True(source.IsPlaying);

        // Lasts 1 s, so it would still be heard in the next capture if Stop ended only the loop.
        source.PlayOneShot(Constant(0.5f, 1f));
        source.Stop();
        Assert.False(source.IsPlaying);
        AssertLevel(0f, Capture());
    }

    [Fact]
    public void One_shot_on_a_stopped_source_keeps_it_playing_until_it_ends()
    {
        AudioSource source = Source(Constant(0.25f, 1f), play: false);
        source.PlayOneShot(Constant(0.5f, 0.2f));
        Assert.True(source.IsPlaying);
        Host.Run(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_changing_the_clip_stops_it()
    {
        AudioSource source = Source(Constant(0.1f, 2f));
        Host.Run(0.5);
        source.Play();
        Assert.Equal(0f, source.Time);

        // The new clip has the same content but is another object: the assignment itself stops
        // playback.
        source.Clip = Constant(0.1f, 2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_stops_and_enabling_plays_on_awake_again()
    {
        AudioSource source = Source(Constant(0.1f, 2f), loop: true);
        Host.Run(0.5);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(Logs.Contains(LogLevel.Warning, "disabled or inactive"));

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        // Enabling starts from the beginning; the 0.5 s reached before disabling is not resumed.
        Assert.Equal(0f, source.Time);
    }
}
