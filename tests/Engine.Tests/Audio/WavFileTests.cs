/*
 * Checks saving, loading and decoding of 16-bit PCM wave files. Good data goes through a file and
 * back, while damaged data is handed to Decode as bytes. Failures are expected as a null clip plus
 * a logged error that names the reason, not as an exception.
 */
using System.Text;

namespace Engine.Tests.Audio;

public class WavFileTests : EngineTest
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void Round_trip_keeps_layout_and_samples_within_one_step(int channels, int frequency)
    {
        float[] samples = Enumerable.Range(0, 1000 * channels).Select(i => MathF.Sin(i * 0.05f) * 0.9f).ToArray();
        // Puts both ends of the range in, where scaling to 16 bits could overflow.
        samples[0] = 1f;
        samples[1] = -1f;
        AudioClip clip = AudioClip.Create("tone", samples, channels, frequency);
        string path = Path.Combine(Host.DataDirectory, "tone.wav");

        WavFile.Save(path, clip);
        AudioClip? loaded = WavFile.Load(path);

        Assert.NotNull(loaded);
        Assert.Equal("tone", loaded.Name);
        Assert.Equal(channels, loaded.Channels);
        Assert.Equal(frequency, loaded.Frequency);
        Assert.Equal(1000, loaded.SampleCount);
        // The tolerance is one 16-bit step, as rounding to whole steps loses that much at most.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], loaded.Samples[i], 1f / 32767f);
    }

    /// <summary>
    /// Pairs the text expected in the log with a file having that fault. The last case keeps 36
    /// bytes, the 12-byte RIFF header and the 24-byte fmt chunk, so it ends just before the data
    /// chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "not a RIFF WAVE file", Encoding.ASCII.GetBytes("hello, this is not a sound") },
        { "8-bit samples", Wav(format: 1, channels: 1, bits: 8) },
        { "3 channels", Wav(format: 1, channels: 3, bits: 16) },
        { "format 3 is not PCM", Wav(format: 3, channels: 1, bits: 16) },
        { "no data chunk", Wav(format: 1, channels: 1, bits: 16)[..36] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_gives_null_and_says_why(string reason, byte[] file)
    {
        Assert.Null(WavFile.Decode("broken", file));
        Assert.True(Logs.Contains(LogLevel.Error, reason), string.Join("\n", Logs.Messages(LogLevel.Error)));
    }

    [Fact]
    public void Truncated_data_keeps_the_whole_frames_present_and_missing_file_is_logged()
    {
        byte[] file = WavFile.Encode(AudioClip.Create("x", new float[200], 2));
        // A stereo 16-bit frame is 4 bytes. After the 44-byte header this keeps 50 of the 100
        // frames and 3 bytes of the next, which must be dropped although the header still
        // announces 400 bytes.
        AudioClip? clip = WavFile.Decode("x", file[..(44 + 4 * 50 + 3)]);
        Assert.Equal(50, clip!.SampleCount);

        Assert.Null(WavFile.Load(Path.Combine(Host.DataDirectory, "missing.wav")));
        Assert.True(Logs.Contains(LogLevel.Error, "missing.wav"));
    }

    /// <summary>A minimal file with the given format fields and a few sample bytes.</summary>
    static byte[] Wav(ushort format, ushort channels, ushort bits)
    {
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        // The RIFF size leaves out its own 8-byte start: the file is 52 bytes, so 44.
        w.Write("RIFF"u8); w.Write(36 + 8); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write(channels); w.Write(44100);
        // The cast matters: the product is an int and would be written as 4 bytes, shifting the
        // fields after it.
        w.Write(44100 * channels * bits / 8); w.Write((ushort)(channels * bits / 8)); w.Write(bits);
        w.Write("data"u8); w.Write(8); w.Write(new byte[8]);
        return s.ToArray();
    }
}
