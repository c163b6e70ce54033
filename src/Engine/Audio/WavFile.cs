using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>Reads and writes 16-bit PCM WAV files (mono or stereo).</summary>
public static class WavFile
{
    const ushort FormatPcm = 1;
    const ushort FormatExtensible = 0xFFFE;

    /// <summary>The clip in the file, named after the file; null (and an error line) when it cannot be read.</summary>
    public static AudioClip? Load(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"WAV '{path}' couldn't be read: {e.Message}");
            return null;
        }
        return Decode(name, bytes);
    }

    /// <summary>Decodes a whole WAV file; null (and an error line) when it is not 16-bit PCM mono or stereo.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> file)
    {
        string? problem = TryDecode(name, file, out AudioClip? clip);
        if (problem is null) return clip;
        Log.Error($"WAV '{name}' couldn't be loaded: {problem}.");
        return null;
    }

    static string? TryDecode(string name, ReadOnlySpan<byte> file, out AudioClip? clip)
    {
        clip = null;
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE")) return "not a RIFF WAVE file";
        int channels = 0, frequency = 0, bits = 0;
        ushort format = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int body = offset + 8;
            // A truncated last chunk keeps what is there; a writer that died mid-file still leaves sound.
            int size = (int)Math.Min(declared, (uint)(file.Length - body));
            ReadOnlySpan<byte> chunk = file.Slice(body, size);
            if (Tag(file, offset, "fmt "))
            {
                if (size < 16) return "format chunk too short";
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format == FormatExtensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]); // the sub-format's first two bytes
                haveFormat = true;
            }
            else if (Tag(file, offset, "data"))
            {
                if (!haveFormat) return "data before the format chunk";
                if (format != FormatPcm) return $"format {format} is not PCM";
                if (bits != 16) return $"{bits}-bit samples (only 16-bit is read)";
                if (channels is not (1 or 2)) return $"{channels} channels (only mono and stereo are read)";
                if (frequency <= 0) return "no sample rate";
                int frames = size / (2 * channels);
                var samples = new float[frames * channels];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(i * 2)..]) / 32768f;
                clip = AudioClip.Create(name, samples, channels, frequency);
                return null;
            }
            offset = body + size + (size & 1); // chunks are padded to an even size
        }
        return haveFormat ? "no data chunk" : "no format chunk";
    }

    /// <summary>The clip as a 16-bit PCM WAV file; samples outside [-1, 1] are clipped.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples;
        int dataSize = samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        Span<byte> s = bytes;
        WriteTag(s, 0, "RIFF");
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataSize));
        WriteTag(s, 8, "WAVE");
        WriteTag(s, 12, "fmt ");
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        WriteTag(s, 36, "data");
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            short pcm = (short)Math.Clamp(MathF.Round(v * 32768f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], pcm);
        }
        return bytes;
    }

    /// <summary>Writes the clip to a file (atomically, so a crash never leaves half a file).</summary>
    public static void Save(string path, AudioClip clip) => AtomicFile.WriteAllBytes(path, Encode(clip));

    static bool Tag(ReadOnlySpan<byte> file, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
            if (file[offset + i] != (byte)tag[i]) return false;
        return true;
    }

    static void WriteTag(Span<byte> s, int offset, string tag) => Encoding.ASCII.GetBytes(tag, s[offset..]);
}
