/*
 * Checks how levels combine on the way to the output: source volume, the chain of mixer groups,
 * listener volume and the final clamp. The constructor builds one mixer with two groups and
 * exposes a volume parameter for each, and the tests change these by name in decibels. Results are
 * read as sample levels of constant clips, so an expected level is a plain product or sum.
 */
namespace Engine.Tests.Audio;

public class MixerGainTests : AudioTest
{
    readonly AudioMixer _mixer = new("Main");
    readonly AudioMixerGroup _music;
    readonly AudioMixerGroup _sfx;

    public MixerGainTests()
    {
        _music = _mixer.AddGroup("Music");
        _sfx = _mixer.AddGroup("SFX");
        _mixer.ExposeVolume("MusicVolume", _music);
        _mixer.ExposeVolume("SFXVolume", _sfx);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Exposed_parameter_in_decibels_sets_the_group_gain(float decibels, float gain)
    {
        // Gain is 10^(dB/20), so -6.0206 gives 0.5 and +6.0206 gives 2. At 0.25 even the doubled
        // signal reaches only 0.5, clear of the clamp at 1.
        AudioSource source = Source(Constant(0.25f, 1f), loop: true);
        source.OutputGroup = _music;

        Assert.True(_mixer.SetFloat("MusicVolume", decibels));

        AssertLevel(0.25f * gain, Steady());
        Assert.True(_mixer.GetFloat("MusicVolume", out float read));
        // A value below SilenceDecibels is stored as that floor, so it does not read back as it
        // was set.
        Assert.Equal(Math.Max(decibels, AudioMixer.SilenceDecibels), read);
    }

    [Fact]
    public void Gains_multiply_down_the_group_chain_and_with_source_and_listener_volume()
    {
        AudioSource music = Source(Constant(0.8f, 1f), loop: true);
        music.OutputGroup = _music;
        music.Volume = 0.5f;
        _mixer.Master.Volume = -6.0206f;
        _mixer.SetFloat("MusicVolume", -6.0206f);
        AudioListener.Volume = 0.5f;

        // The four halves are source, master group, music group and listener: 0.8 / 16 = 0.05.
        AssertLevel(0.8f * 0.5f * 0.5f * 0.5f * 0.5f, Steady());

        // The effects group is untouched by the music parameter, so only the master applies.
        music.OutputGroup = _sfx;
        AssertLevel(0.8f * 0.5f * 0.5f * 0.5f, Steady());
    }

    [Fact]
    public void Parameter_reads_the_authored_volume_until_set_and_again_after_clearing()
    {
        _music.Volume = -3f;
        Assert.True(_mixer.GetFloat("MusicVolume", out float authored));
        Assert.Equal(-3f, authored);

        // The parameter overrides the authored -3 dB without replacing it, which is why clearing
        // can bring -3 back.
        _mixer.SetFloat("MusicVolume", -12f);
        _mixer.GetFloat("MusicVolume", out float set);
        Assert.Equal(-12f, set);

        Assert.True(_mixer.ClearFloat("MusicVolume"));
        _mixer.GetFloat("MusicVolume", out float cleared);
        Assert.Equal(-3f, cleared);
    }

    [Fact]
    public void Unknown_parameter_is_refused_with_a_warning()
    {
        Assert.False(_mixer.SetFloat("Nope", -10f));
        Assert.False(_mixer.GetFloat("Nope", out _));
        Assert.False(_mixer.ClearFloat("Nope"));
        Assert.True(Logs.Contains(LogLevel.Warning, "no exposed parameter 'Nope'"));
    }

    [Fact]
    public void Sum_of_sources_is_clamped_and_channels_are_kept()
    {
        var stereo = new float[2 * 44100];
        // Samples are interleaved left then right, and opposite signs tell the two channels apart.
        for (int i = 0; i < stereo.Length; i += 2) { stereo[i] = 0.7f; stereo[i + 1] = -0.7f; }
        Source(AudioClip.Create("stereo", stereo, channels: 2), loop: true);
        Source(Constant(0.6f, 1f), loop: true);

        float[] output = Steady();

        // The mono 0.6 goes to both channels: left 1.3 is clamped to 1, right is -0.7 + 0.6 =
        // -0.1.
        for (int i = 0; i < output.Length; i += 2)
        {
            Assert.Equal(1f, output[i], 1e-4f); // 0.7 + 0.6 clamped
            Assert.Equal(-0.1f, output[i + 1], 1e-4f);
        }
    }

    [Fact]
    public void Mute_silences_without_stopping_and_volume_changes_ramp_without_a_jump()
    {
        AudioSource source = Source(Constant(0.5f, 1f), loop: true);
        // Gets the source sounding at its full level first, so the next capture holds only the
        // fade caused by muting.
        Capture();
        source.Mute = true;
        float[] ramp = Capture();
        Assert.Equal(0.5f, ramp[0], 0.01f);
        Assert.Equal(0f, ramp[^1], 0.01f);
        // Compares with two samples back, the same channel one frame earlier; a jump straight from
        // 0.5 to 0 would fail here.
        for (int i = 2; i < ramp.Length; i++) Assert.True(MathF.Abs(ramp[i] - ramp[i - 2]) < 0.01f);

        AssertLevel(0f, Capture());
        Assert.True(source.IsPlaying);
    }
}
