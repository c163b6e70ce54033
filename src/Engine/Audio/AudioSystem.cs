namespace Engine;

/// <summary>
/// Entry point of the audio module for backends: mixes every playing source of the current
/// world into interleaved stereo samples. (Filled in by the audio module.)
/// </summary>
public static class AudioSystem
{
    public const int SampleRate = 44100;

    /// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next samples.</summary>
    public static void Mix(Span<float> interleavedStereo) => interleavedStereo.Clear();
}
