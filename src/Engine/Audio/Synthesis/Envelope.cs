namespace Engine;

/// <summary>
/// Attack, decay, sustain, release: seconds to rise from 0 to 1, seconds to fall to the
/// sustain level (0..1), and seconds of the fade to 0 at the end of the sound. The release
/// lies inside the sound's length, so a sound of length L is silent again at L.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level from the first sample to the last.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>A few milliseconds in and out: no click at either end.</summary>
    public static readonly Envelope Soft = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>A struck sound: instant rise, then dying away over the whole length.</summary>
    public static Envelope Pluck(float seconds) => new(0.002f, MathF.Max(0f, seconds - 0.002f), 0f, 0f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float Gain(float t, float length)
    {
        if (t < 0f || t > length) return 0f;
        // The release scales whatever phase it overlaps, so a note shorter than its attack
        // and release together still rises and falls instead of staying silent.
        float release = Release > 0f ? Mathf.Clamp01((length - t) / Release) : 1f;
        return Held(t) * release;
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
