/*
 * Checks the two ways sound leaves the audio system: pulled by a device through an AudioFeed, or
 * mixed by the frames once the feed is closed. Constant clips make a gap or a wrong gain show up
 * as a wrong level. One test pulls buffers in step with the host clock, another from a second
 * thread while the main thread keeps changing the sources. The last two cover clips whose samples
 * are rendered by a callback that is held back or throws.
 */
namespace Engine.Tests.Audio;

public class DeviceFeedTests : AudioTest
{
    const int DeviceBuffer = 441; // a 10 ms device period

    [Theory]
    [InlineData(1.0 / 15)]  // a slow machine
    [InlineData(0.25)]      // a stall of a quarter second every frame
    public void A_device_pulling_the_mix_never_runs_dry_however_long_the_frames(double frameTime)
    {
        Source(Constant(0.25f, 1f), loop: true);
        AudioFeed feed = AudioSystem.OpenFeed(Host.World);
        var buffer = new float[DeviceBuffer * AudioSystem.Channels];
        double played = 0;

        for (int frame = 0; frame < 12; frame++)
        {
            Host.Step(frameTime);
            // Meanwhile the device asked for a buffer every 10 ms, on its own.
            for (; played < Host.Clock.Now; played += DeviceBuffer / (double)AudioSystem.SampleRate)
            {
                // Pulling goes on until the device's own time catches up with the clock, so a 0.25
                // s frame takes about 25 buffers in a row with no step between them.
                feed.Fill(buffer);
                Assert.All(buffer, v => Assert.Equal(0.25f, v, 1e-5f));
            }
        }
        Assert.Equal(0, AudioSystem.BufferedFrames); // the frames no longer mix on their own
        // Twelve frames of 0.25 s make 3 s, or 132300 sample frames; the last buffer may overshoot
        // the clock, so this is a lower bound.
        Assert.True(feed.FramesFed >= 12 * frameTime * AudioSystem.SampleRate);
    }

    [Fact]
    public async Task The_device_thread_mixes_while_the_main_thread_plays_stops_and_switches_clips()
    {
        AudioClip tone = Constant(0.2f, 0.05f), other = Constant(-0.3f, 0.02f, channels: 2);
        AudioSource music = Source(tone, loop: true);
        AudioSource effects = Source(other);
        AudioFeed feed = AudioSystem.OpenFeed(Host.World);
        using var stop = new CancellationTokenSource();
        long buffers = 0;
        float loudest = 0f;
        var device = Task.Run(() =>
        {
            var buffer = new float[256 * AudioSystem.Channels];
            while (!stop.IsCancellationRequested)
            {
                feed.Fill(buffer);
                float peak = 0f;
                foreach (float v in buffer) peak = MathF.Max(peak, MathF.Abs(v));
                // Only this task writes the peak, so a separate read and write lose no update.
                if (peak > Volatile.Read(ref loudest)) Volatile.Write(ref loudest, peak);
                Interlocked.Increment(ref buffers);
            }
        });

        // Both limits must be met, so a device thread that starts late still overlaps the changes
        // for 100 buffers.
        for (int i = 0; i < 3000 || Interlocked.Read(ref buffers) < 100; i++)
        {
            effects.PlayOneShot(i % 2 == 0 ? tone : other, 0.5f);
            music.Clip = i % 3 == 0 ? other : tone;
            // Assigning a different clip stops the source, so it has to be started again here.
            music.Play();
            if (i % 7 == 0) music.Stop();
            if (i % 11 == 0) effects.Enabled = !effects.Enabled;
            // 0.01 s lies inside both clips, which last 0.05 s and 0.02 s.
            music.Time = 0.01f;
            if (i % 50 == 0) Host.Step();
        }
        // Whether the churn above ever caught a buffer with sound in it depends on how the two
        // threads were scheduled; a steady tone afterwards must be heard however they were.
        music.Clip = tone;
        music.Play();
        RealTime.WaitUntil(() => Volatile.Read(ref loudest) >= 0.01f, "the device hearing the music");
        stop.Cancel();
        // Awaiting rethrows an exception from the device task and ends its writes, so the plain
        // read below sees the final peak.
        await device;

        Assert.InRange(loudest, 0.01f, 1f);
        // Only the feed's own failures count: the log is shared with any worker still finishing.
        Assert.False(Logs.Contains(LogLevel.Error, "Audio mix on the device thread"), string.Join("\n", Logs.Messages(LogLevel.Error)));
    }

    [Fact]
    public void Closing_the_feed_gives_the_mix_back_to_the_frames()
    {
        Source(Constant(0.25f, 1f), loop: true);
        AudioSystem.OpenFeed(Host.World).Close();
        AssertLevel(0.25f, Steady());
    }

    [Fact]
    public void A_clip_still_rendering_holds_its_source_at_the_start_until_its_samples_arrive()
    {
        using var release = new ManualResetEventSlim();
        var ramp = new float[4410];
        // Climbs from 0.5 to just under 0.6, so a sample's value tells its position: starting 100
        // samples late would read 0.5023.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = 0.5f + i / 44100f;
        AudioClip music = AudioClip.Render("music", () =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            return ramp;
        });
        AudioSource source = Source(music, loop: true);

        AssertLevel(0f, Capture());
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.False(music.IsReady);

        release.Set();
        Assert.True(music.WaitUntilReady(TimeSpan.FromSeconds(10)));
        float[] first = Capture(0.01);
        Assert.Equal(0.5f, first[0], 1e-4f); // from the clip's first sample
        Assert.Equal(0.1f, music.Length, 1e-4f);
    }

    [Fact]
    public void A_clip_whose_render_fails_stays_silent_and_says_why()
    {
        AudioClip broken = AudioClip.Render("broken", () => throw new InvalidOperationException("no notes"));
        // A failed render counts as ready too; otherwise this wait would run out and return false.
        Assert.True(broken.WaitUntilReady(TimeSpan.FromSeconds(10)));
        AudioSource source = Source(broken);

        AssertLevel(0f, Capture());
        Assert.False(source.IsPlaying);
        Assert.True(Logs.Contains(LogLevel.Error, "broken"));
    }
}
