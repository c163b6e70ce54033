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
        Assert.Equal(441 + 662 + 735, AudioSystem.BufferedFrames);

        Assert.Equal(100, AudioSystem.Read(read));
        Assert.All(read, v => Assert.Equal(0.25f, v, 1e-5f));
        Assert.Equal(441 + 662 + 735 - 100, AudioSystem.BufferedFrames);
    }

    [Fact]
    public void Running_dry_pads_with_silence_and_waits_for_the_preroll_again()
    {
        Source(Constant(0.25f, 1f), loop: true);
        Host.Step(0.05);
        var all = new float[(AudioSystem.BufferedFrames + 10) * 2];

        Assert.Equal(all.Length / 2 - 10, AudioSystem.Read(all));
        Assert.Equal(0f, all[^1]);

        Host.Step(0.01);
        Assert.Equal(0, AudioSystem.Read(new float[20]));
        Host.Step(0.02);
        Assert.Equal(10, AudioSystem.Read(new float[20]));
    }

    [Fact]
    public void Unread_output_keeps_only_the_newest_frames()
    {
        var ramp = new float[44100];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 44100f;
        Source(AudioClip.Create("ramp", ramp));
        Host.Run(0.5);

        Assert.Equal(AudioSystem.MaxBufferedFrames, AudioSystem.BufferedFrames);
        var output = new float[AudioSystem.MaxBufferedFrames * 2];
        AudioSystem.Read(output);
        Assert.Equal(0.5f, output[^1], 1e-3f);
        Assert.Equal(0.5f - AudioSystem.MaxBufferedFrames / 44100f, output[0], 1e-3f);
    }
}
