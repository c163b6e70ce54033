using Engine;

namespace Content.Audio;

/// <summary>
/// The player's weapons, made in code: a shot for each kind, the launcher's whoosh and the
/// explosion, the dry click of an empty clip, reloads as long as each weapon's reload, and the
/// small handling sounds of aiming, drawing and picking up.
/// </summary>
internal static class WeaponSounds
{
    /// <summary>A handgun: a sharp crack, a short blast and a thin tail.</summary>
    public static float[] PistolShot() => Shot(crackHz: 3200f, boomFromHz: 190f, blast: 0.22f, tail: 0.5f, tailGain: 0.16f, seed: 101);

    /// <summary>A rifle: a harder crack over a deeper boom, and a longer echo off the buildings.</summary>
    public static float[] RifleShot() => Shot(crackHz: 4200f, boomFromHz: 140f, blast: 0.26f, tail: 0.7f, tailGain: 0.24f, seed: 111);

    /// <summary>A shotgun: a wide, dull blast with a heavy low end.</summary>
    public static float[] ShotgunShot() => Shot(crackHz: 2200f, boomFromHz: 110f, blast: 0.38f, tail: 0.9f, tailGain: 0.3f, seed: 121);

    /// <summary>The launcher: a thump out of the tube, then the rocket's hiss rising away.</summary>
    public static float[] LauncherShot()
    {
        var track = new AudioTrack(1.1f);
        track.Place(Synth.Sweep(Waveform.Sine, 120f, 45f, 0.25f, Envelope.Pluck(0.25f), 1f), 0);
        track.Place(Synth.Noise(0.12f, Envelope.Pluck(0.12f), 0.7f, lowPassHz: 900f, seed: 131), 0);
        track.Place(Synth.Noise(1f, new Envelope(0.08f, 0.9f, 0f, 0f), 0.5f, lowPassHz: 5000f, highPassHz: 1200f, seed: 132), 0.04);
        track.Place(Synth.Sweep(Waveform.Saw, 380f, 900f, 0.9f, new Envelope(0.05f, 0.85f, 0f, 0f), 0.05f), 0.06);
        return track.Finish(0.85f);
    }

    /// <summary>The blast: a crack, a long falling rumble and debris settling.</summary>
    public static float[] Explosion()
    {
        var track = new AudioTrack(2.4f);
        track.Place(Synth.Noise(0.05f, Envelope.Pluck(0.05f), 1f, highPassHz: 1500f, seed: 141), 0);
        track.Place(Synth.Sweep(Waveform.Sine, 90f, 28f, 1.2f, Envelope.Pluck(1.2f), 1f), 0);
        track.Place(Synth.Noise(1.6f, new Envelope(0.01f, 1.55f, 0f, 0f), 0.9f, lowPassHz: 420f, seed: 142), 0);
        track.Place(Synth.Noise(2.2f, new Envelope(0.2f, 2f, 0f, 0f), 0.25f, lowPassHz: 2500f, highPassHz: 600f, seed: 143), 0.15);
        return track.Finish(0.95f);
    }

    /// <summary>The trigger on an empty chamber.</summary>
    public static float[] DryFire()
    {
        var track = new AudioTrack(0.12f);
        track.Place(Click(0.7f, seed: 151), 0);
        track.Place(Click(0.35f, seed: 152), 0.045);
        return track.Finish(0.55f);
    }

    /// <summary>
    /// A reload of <paramref name="seconds"/>: the magazine out, a rustle, the new one seated and
    /// the slide let go at the end, so the last click lands as the reload completes.
    /// </summary>
    public static float[] Reload(float seconds)
    {
        var track = new AudioTrack(seconds);
        track.Place(Clack(0.7f, 2600f, seed: 161), 0.05);
        track.Place(Synth.Noise(0.2f, new Envelope(0.05f, 0.1f, 0.4f, 0.05f), 0.15f, lowPassHz: 2000f, highPassHz: 300f, seed: 162), seconds * 0.3);
        track.Place(Clack(1f, 1900f, seed: 163), seconds * 0.62);
        track.Place(Clack(0.9f, 3100f, seed: 164), seconds - 0.12);
        track.Place(Click(0.5f, seed: 165), seconds - 0.07);
        return track.Finish(0.7f);
    }

    /// <summary>Cloth and a light touch on the grip as the weapon comes up or down.</summary>
    public static float[] Aim()
    {
        var track = new AudioTrack(0.22f);
        track.Place(Synth.Noise(0.18f, new Envelope(0.03f, 0.15f, 0f, 0f), 0.5f, lowPassHz: 3500f, highPassHz: 700f, seed: 171), 0);
        track.Place(Click(0.25f, seed: 172), 0.12);
        return track.Finish(0.4f);
    }

    /// <summary>Leather of the holster and the weapon settling in the hand.</summary>
    public static float[] Draw()
    {
        var track = new AudioTrack(0.35f);
        track.Place(Synth.Noise(0.22f, new Envelope(0.02f, 0.2f, 0f, 0f), 0.5f, lowPassHz: 2200f, highPassHz: 250f, seed: 181), 0);
        track.Place(Clack(0.6f, 2400f, seed: 182), 0.2);
        return track.Finish(0.5f);
    }

    /// <summary>A weapon lifted off the ground: a metal clack and a rattle.</summary>
    public static float[] PickUp()
    {
        var track = new AudioTrack(0.45f);
        track.Place(Clack(1f, 1500f, seed: 191), 0);
        track.Place(Clack(0.45f, 2800f, seed: 192), 0.09);
        track.Place(Synth.Noise(0.25f, new Envelope(0.01f, 0.24f, 0f, 0f), 0.2f, highPassHz: 2500f, seed: 193), 0.05);
        return track.Finish(0.6f);
    }

    static float[] Shot(float crackHz, float boomFromHz, float blast, float tail, float tailGain, int seed)
    {
        var track = new AudioTrack(blast + tail + 0.05f);
        track.Place(Synth.Noise(0.02f, Envelope.Pluck(0.02f), 1f, highPassHz: crackHz, seed: seed), 0);
        track.Place(Synth.Noise(blast, Envelope.Pluck(blast), 0.9f, lowPassHz: 4500f, seed: seed + 1), 0);
        track.Place(Synth.Sweep(Waveform.Sine, boomFromHz, boomFromHz * 0.24f, blast, Envelope.Pluck(blast), 0.95f), 0);
        track.Place(Synth.Noise(tail, new Envelope(0.02f, tail - 0.02f, 0f, 0f), tailGain, lowPassHz: 800f, seed: seed + 2), 0.04);
        return track.Finish(0.9f);
    }

    static float[] Click(float gain, int seed)
        => Synth.Noise(0.012f, Envelope.Pluck(0.012f), gain, highPassHz: 3000f, seed: seed);

    /// <summary>Metal on metal: a click with a short ring at <paramref name="ringHz"/>.</summary>
    static float[] Clack(float gain, float ringHz, int seed)
        => SampleTools.Mix(
            Synth.Noise(0.02f, Envelope.Pluck(0.02f), gain, highPassHz: 1500f, seed: seed),
            Synth.Tone(Waveform.Triangle, ringHz, 0.06f, Envelope.Pluck(0.06f), gain * 0.25f));
}
