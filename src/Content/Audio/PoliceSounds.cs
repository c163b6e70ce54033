using Engine;

namespace Content.Audio;

/// <summary>The police gameplay's sounds, made in code: the siren, the radio, the interact click, car doors, a gunshot, death cries and a quarrel.</summary>
internal static class PoliceSounds
{
    const float SirenLow = 650f;
    const float SirenHigh = 1450f;

    /// <summary>
    /// The wail: a horn-like tone rising and falling once over <paramref name="seconds"/>. The
    /// average pitch times the length is a whole number of cycles, so the loop meets itself
    /// without a seam.
    /// </summary>
    public static float[] Siren(float seconds = 4f)
    {
        float FrequencyAt(float t) => SirenLow + (SirenHigh - SirenLow) * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / seconds));
        float[] tone = SampleTools.Mix(
            Synth.Modulated(Waveform.Sine, FrequencyAt, seconds, Envelope.Flat, 0.6f),
            Synth.Modulated(Waveform.Square, FrequencyAt, seconds, Envelope.Flat, 0.12f),
            Synth.Modulated(Waveform.Saw, t => 2f * FrequencyAt(t), seconds, Envelope.Flat, 0.06f));
        return SampleTools.Normalize(SampleTools.Filter(tone, lowPassHz: 5000f), 0.8f);
    }

    /// <summary>A squelch, a short burst of garbled dispatcher chatter through a narrow band, and the closing squelch.</summary>
    public static float[] Radio()
    {
        var track = new AudioTrack(1.7f);
        track.Place(Squelch(0.16f, seed: 21), 0);
        var random = new Random(5);
        double at = 0.2;
        while (at < 1.35)
        {
            float length = 0.05f + (float)random.NextDouble() * 0.1f;
            float pitch = 150f + (float)random.NextDouble() * 90f;
            float glide = pitch * (0.8f + (float)random.NextDouble() * 0.4f);
            track.Place(Syllable(pitch, glide, length, random.Next()), at, 1.6f);
            at += length + (random.NextDouble() < 0.25 ? 0.07 : 0.012);
        }
        track.Place(Synth.Noise(1.2f, new Envelope(0.05f, 0f, 1f, 0.1f), 0.08f, lowPassHz: 3500f, highPassHz: 500f, seed: 22), 0.18);
        track.Place(Squelch(0.2f, seed: 23), 1.45);
        return track.Finish(0.7f);
    }

    /// <summary>A crisp tick with a short falling blip: something was acted on.</summary>
    public static float[] Interact()
    {
        var track = new AudioTrack(0.1f);
        track.Place(Synth.Noise(0.012f, Envelope.Pluck(0.012f), 0.7f, highPassHz: 2500f, seed: 31), 0);
        track.Place(Synth.Sweep(Waveform.Sine, 2100f, 1100f, 0.06f, Envelope.Pluck(0.06f), 0.6f), 0.004);
        track.Place(Synth.Sweep(Waveform.Triangle, 4200f, 2200f, 0.03f, Envelope.Pluck(0.03f), 0.15f), 0.004);
        return track.Finish(0.6f);
    }

    /// <summary>The handle's latch, a rustle into the seat and the door pulled shut.</summary>
    public static float[] CarEnter()
    {
        var track = new AudioTrack(0.85f);
        track.Place(Latch(seed: 41), 0);
        track.Place(Synth.Noise(0.25f, new Envelope(0.05f, 0.1f, 0.5f, 0.1f), 0.18f, lowPassHz: 1500f, highPassHz: 200f, seed: 42), 0.12);
        track.Place(Slam(thudHz: 120f, seed: 43), 0.42);
        return track.Finish(0.8f);
    }

    /// <summary>The latch, then the door swung shut from outside: a harder slam with a ring of the panel.</summary>
    public static float[] CarExit()
    {
        var track = new AudioTrack(0.75f);
        track.Place(Latch(seed: 51), 0);
        track.Place(Slam(thudHz: 150f, seed: 52), 0.3);
        track.Place(Synth.Tone(Waveform.Sine, 330f, 0.35f, Envelope.Pluck(0.35f), 0.12f), 0.3);
        return track.Finish(0.8f);
    }

    /// <summary>A pistol shot: the crack, the blast with its low boom, and a dull tail from the street.</summary>
    public static float[] Gunshot()
    {
        var track = new AudioTrack(0.9f);
        track.Place(Synth.Noise(0.025f, Envelope.Pluck(0.025f), 1f, highPassHz: 3000f, seed: 61), 0);
        track.Place(Synth.Noise(0.3f, Envelope.Pluck(0.3f), 0.9f, lowPassHz: 4000f, seed: 62), 0);
        track.Place(Synth.Sweep(Waveform.Sine, 160f, 38f, 0.28f, Envelope.Pluck(0.28f), 0.9f), 0);
        track.Place(Synth.Noise(0.8f, new Envelope(0.02f, 0.78f, 0f, 0f), 0.22f, lowPassHz: 700f, seed: 63), 0.05);
        return track.Finish(0.9f);
    }

    public const int DeathCryCount = 3;

    /// <summary>Cry <paramref name="index"/> of three: a long falling "aah", a short grunt and a rough, breaking shout.</summary>
    public static float[] DeathCry(int index) => index switch
    {
        0 => Cry(from: 330f, to: 170f, seconds: 0.8f, growl: 0f, seed: 71),
        1 => Cry(from: 210f, to: 140f, seconds: 0.35f, growl: 0.25f, seed: 72),
        _ => Cry(from: 400f, to: 210f, seconds: 0.95f, growl: 0.45f, seed: 73),
    };

    /// <summary>A voice: a gliding buzz with vibrato and breath, dulled to a throat's band; <paramref name="growl"/> roughens it.</summary>
    static float[] Cry(float from, float to, float seconds, float growl, int seed)
    {
        float PitchAt(float t)
        {
            float p = t / seconds;
            return (from + (to - from) * p * p) * (1f + 0.025f * MathF.Sin(2f * MathF.PI * 6f * t));
        }
        var envelope = new Envelope(0.03f, 0.15f, 0.75f, seconds * 0.45f);
        float[] voice = SampleTools.Mix(
            Synth.Modulated(Waveform.Saw, PitchAt, seconds, envelope, 0.6f),
            Synth.Modulated(Waveform.Square, t => 2.02f * PitchAt(t), seconds, envelope, 0.12f),
            Synth.Noise(seconds, envelope, 0.18f, lowPassHz: 2500f, highPassHz: 600f, seed: seed));
        if (growl > 0f)
            for (int i = 0; i < voice.Length; i++)
                voice[i] *= 1f - growl * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 33f * i / AudioSystem.SampleRate));
        return SampleTools.Normalize(SampleTools.Filter(voice, lowPassHz: 1800f, highPassHz: 120f), 0.85f);
    }

    /// <summary>
    /// Two voices shouting over each other, a low one and a high one in turns, in a loop of a few
    /// seconds: the quarrel heard from down the street.
    /// </summary>
    public static float[] Quarrel()
    {
        const float seconds = 4.8f;
        var track = new AudioTrack(seconds);
        var random = new Random(81);
        double at = 0.05;
        bool high = false;
        while (at < seconds - 0.5)
        {
            // A burst of three to six syllables, then the other one answers, sometimes cutting in.
            int syllables = 3 + random.Next(4);
            float pitch = high ? 240f : 135f;
            for (int i = 0; i < syllables && at < seconds - 0.3; i++)
            {
                float length = 0.09f + (float)random.NextDouble() * 0.13f;
                float start = pitch * (0.9f + (float)random.NextDouble() * 0.35f);
                track.Place(Shout(start, start * (0.75f + (float)random.NextDouble() * 0.2f), length, random.Next()), at, 1.2f);
                at += length + 0.02 + random.NextDouble() * 0.05;
            }
            at += random.NextDouble() < 0.4 ? -0.1 : 0.12 + random.NextDouble() * 0.15;
            high = !high;
        }
        return track.Finish(0.6f);
    }

    /// <summary>A shouted syllable: a strained buzz with breath, in a voice's band.</summary>
    static float[] Shout(float pitch, float glide, float seconds, int seed)
    {
        var envelope = new Envelope(0.02f, seconds * 0.3f, 0.7f, seconds * 0.35f);
        float[] voice = SampleTools.Mix(
            Synth.Sweep(Waveform.Saw, pitch, glide, seconds, envelope, 0.55f),
            Synth.Sweep(Waveform.Square, pitch * 2.01f, glide * 2.01f, seconds, envelope, 0.14f),
            Synth.Noise(seconds, envelope, 0.16f, lowPassHz: 3000f, highPassHz: 700f, seed: seed));
        return SampleTools.Filter(voice, lowPassHz: 2400f, highPassHz: 140f);
    }

    static float[] Squelch(float seconds, int seed)
        => Synth.Noise(seconds, new Envelope(0.003f, seconds * 0.6f, 0.35f, seconds * 0.3f), 0.45f, lowPassHz: 6000f, highPassHz: 1200f, seed: seed);

    static float[] Syllable(float pitch, float glide, float seconds, int seed)
    {
        var envelope = new Envelope(0.015f, seconds * 0.4f, 0.6f, seconds * 0.35f);
        float[] buzz = SampleTools.Mix(
            Synth.Sweep(Waveform.Saw, pitch, glide, seconds, envelope, 0.5f),
            Synth.Sweep(Waveform.Square, pitch * 2.6f, glide * 2.6f, seconds, envelope, 0.15f),
            Synth.Noise(seconds, envelope, 0.2f, highPassHz: 900f, seed: seed));
        // The radio's narrow band: no lows, no highs.
        return SampleTools.Filter(buzz, lowPassHz: 2800f, highPassHz: 450f);
    }

    static float[] Latch(int seed)
        => SampleTools.Mix(
            Synth.Noise(0.025f, Envelope.Pluck(0.025f), 0.9f, highPassHz: 1800f, seed: seed),
            Synth.Tone(Waveform.Square, 900f, 0.035f, Envelope.Pluck(0.035f), 0.3f));

    static float[] Slam(float thudHz, int seed)
        => SampleTools.Mix(
            Synth.Sweep(Waveform.Sine, thudHz, thudHz * 0.4f, 0.3f, Envelope.Pluck(0.3f), 1f),
            Synth.Noise(0.18f, Envelope.Pluck(0.18f), 0.7f, lowPassHz: 500f, seed: seed),
            Synth.Noise(0.04f, Envelope.Pluck(0.04f), 0.35f, highPassHz: 2000f, seed: seed + 100));
}
