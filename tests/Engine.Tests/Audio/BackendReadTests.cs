/*
 * Checks the buffer between the mixer and an audio backend. Stepping the host mixes as many frames
 * as the step's real time covers, and AudioSystem.Read takes them out, padding with silence what
 * it cannot fill. Reading starts only once a cushion has built up, and again after running dry.
 * The first tests pin this down with exact frame counts, and the last runs a simulated device
 * against uneven frame times and a stall. Read returns frames, while its arrays hold two
 * interleaved samples per frame.
 */
namespace Engine.Tests.Audio;

public class BackendReadTests : AudioTest
{
    [Fact]
    public void Each_frame_mixes_exactly_the_frames_its_real_time_covers()
    {
        Source(Constant(0.25f, 1f), loop: true);
        Host.Step(0.01); // 441 frames: under the preroll, so reads stay silent
        var read = new float[200];
        Assert.Equal(0, AudioSystem.Read(read));
        Assert.All(read, v => Assert.Equal(0f, v));

        Host.Step(0.015);
        Host.Step(1.0 / 60);
        // At 44100 frames per second, 0.015 seconds is 661.5 frames, counted as 662, and a
        // sixtieth is 735. The silent read above took nothing, so the first 441 are still there.
        Assert.Equal(441 + 662 + 735, AudioSystem.BufferedFrames);

        Assert.Equal(100, AudioSystem.Read(read));
        Assert.All(read, v => Assert.Equal(0.25f, v, 1e-5f));
        Assert.Equal(441 + 662 + 735 - 100, AudioSystem.BufferedFrames);
    }

    [Fact]
    public void Running_dry_pads_with_silence_and_waits_for_the_cushion_again()
    {
        Source(Constant(0.25f, 1f), loop: true);
        Host.Step(0.05); // 2205 frames
        Assert.Equal(1000, AudioSystem.Read(new float[2000]));

        // Asks for 1215 frames when 2205 - 1000 = 1205 are left, so the last 10 are padding. Index
        // 2 * 1204 is the first sample of the last real frame.
        var rest = new float[2 * 1215];
        Assert.Equal(1205, AudioSystem.Read(rest));
        Assert.Equal(0.25f, rest[2 * 1204], 1e-5f);
        Assert.Equal(0f, rest[^1]);

        Host.Step(0.01); // 441 frames: less than 10 and the cushion
        Assert.Equal(0, AudioSystem.Read(new float[20]));
        // Adds 882 frames to the 441 waiting, and 1323 covers both the request and the cushion.
        Host.Step(0.02);
        Assert.Equal(10, AudioSystem.Read(new float[20]));
    }

    [Fact]
    public void Unread_output_keeps_only_the_newest_frames()
    {
        var ramp = new float[44100];
        // A sample's value is its own time in seconds, so the output tells which part of the clip
        // was kept.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 44100f;
        Source(AudioClip.Create("ramp", ramp));
        Host.Run(0.5);

        Assert.Equal(AudioSystem.MaxBufferedFrames, AudioSystem.BufferedFrames);
        float[] output = Host.World.Audio.TakeBuffered();
        Assert.Equal(0.5f, output[^1], 1e-3f);
        Assert.Equal(0.5f - AudioSystem.MaxBufferedFrames / 44100f, output[0], 1e-3f);
    }

    [Theory]
    [InlineData(1.0 / 60, 2048)]
    [InlineData(1.0 / 30, 2048)]
    [InlineData(1.0 / 60, 1024)]
    public void Device_reading_whole_buffers_in_real_time_never_runs_dry_and_recovers_from_a_stall(double frameTime, int bufferFrames)
    {
        Source(Constant(0.25f, 1f), loop: true);
        var device = new SimulatedDevice(Host, bufferFrames);

        for (int frame = 0; frame < 300; frame++)
        {
            // The factors 1.4, 0.8 and 0.8 average to 1.
            Host.Step(frameTime * (frame % 3 == 0 ? 1.4 : 0.8)); // uneven frames, the right rate on average
            device.Pump();
        }
        Assert.True(device.SoundingReads > 50);
        Assert.Equal(0, device.DryReadsAfterStart);

        Host.Step(0.3); // a stall: the device played silence meanwhile
        device.Pump();
        // Reads that came up short because of the stall are expected; only those after it count.
        device.DryReadsAfterStart = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step(frameTime);
            device.Pump();
            // Bounds the backlog, so that a stall does not turn into a lasting delay.
            Assert.True(AudioSystem.BufferedFrames <= bufferFrames + AudioSystem.PrerollFrames + AudioSystem.MaxLatencyFrames);
        }
        Assert.Equal(0, device.DryReadsAfterStart);
    }

    /// <summary>
    /// An output stream of two buffers: each finishes after a buffer's length of real time and
    /// the backend refills the finished ones after a frame. With both finished it plays silence
    /// and resumes when refilled.
    /// </summary>
    sealed class SimulatedDevice(HeadlessHost host, int bufferFrames)
    {
        readonly float[] _buffer = new float[bufferFrames * AudioSystem.Channels];
        /// <summary>
        /// The cast keeps the fraction; integer division would give 0 and the device's schedule
        /// would never advance.
        /// </summary>
        readonly double _bufferSeconds = bufferFrames / (double)AudioSystem.SampleRate;
        double _nextFinished = host.Clock.Now;

        public int SoundingReads;
        public int DryReadsAfterStart;

        public void Pump()
        {
            for (int refills = 0; refills < 2 && _nextFinished <= host.Clock.Now; refills++)
            {
                int frames = AudioSystem.Read(_buffer);
                // A short read before the first full one is the cushion filling up, so it is not
                // counted as dry.
                if (frames == bufferFrames) SoundingReads++;
                else if (SoundingReads > 0) DryReadsAfterStart++;
                // Advances from the due time and not from now, so late frames do not add up to
                // drift.
                _nextFinished += _bufferSeconds;
            }
            // Still due after two refills means both buffers had run out, so the schedule restarts
            // from now instead of catching up.
            if (_nextFinished <= host.Clock.Now) _nextFinished = host.Clock.Now + _bufferSeconds;
        }
    }
}
