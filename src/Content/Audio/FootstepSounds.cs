using Engine;

namespace Content.Audio;

/// <summary>The officer's footsteps on pavement, made in code: a dull heel strike with the scuff of the sole.</summary>
internal static class FootstepSounds
{
    public const int Count = 4;

    /// <summary>Step <paramref name="index"/> of <see cref="Count"/>; each strikes a little lower or harder so a walk does not tick like a clock.</summary>
    public static float[] Footstep(int index)
    {
        float thud = 95f + 14f * index;
        var track = new AudioTrack(0.16f);
        track.Place(Synth.Sweep(Waveform.Sine, thud, thud * 0.55f, 0.09f, Envelope.Pluck(0.09f), 0.9f), 0);
        track.Place(Synth.Noise(0.05f, Envelope.Pluck(0.05f), 0.5f, lowPassHz: 1600f, highPassHz: 250f, seed: 81 + index), 0.002);
        track.Place(Synth.Noise(0.07f, new Envelope(0.01f, 0.03f, 0.2f, 0.03f), 0.14f + 0.03f * index, lowPassHz: 5000f, highPassHz: 1800f, seed: 91 + index), 0.02);
        return track.Finish(0.5f);
    }
}
