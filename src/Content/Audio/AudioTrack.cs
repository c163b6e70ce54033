using Engine;

namespace Content.Audio;

/// <summary>A mono buffer of a fixed length that sounds are placed into by time; what runs past the end is cut.</summary>
internal sealed class AudioTrack(float seconds)
{
    readonly float[] _samples = Synth.Silence(seconds);

    public void Place(float[] sound, double startSeconds, float gain = 1f)
        => SampleTools.MixInto(_samples, sound, (int)Math.Round(startSeconds * AudioSystem.SampleRate), gain);

    /// <summary>The mix brought to a common peak, so every clip plays at the same loudness.</summary>
    public float[] Finish(float peak = 0.85f) => SampleTools.Normalize(_samples, peak);
}
