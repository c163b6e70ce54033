/*
 * Times a host step plus the reading of its mixed audio, with 16 looping sources split between two
 * mixer groups. Setup starts the loops and runs 10 frames; Frame adds a one-shot on every tenth
 * call, steps, then reads into a reused buffer.
 */
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>A frame of a busy soundscape: looping music and siren, one-shots layered over them, through mixer groups. Steady frames should allocate nothing.</summary>
[MemoryDiagnoser]
public class AudioMixBench
{
    HeadlessHost _host = null!;
    AudioSource[] _sources = null!;
    AudioClip _shot = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var mixer = new AudioMixer("bench");
        AudioMixerGroup music = mixer.AddGroup("Music");
        AudioMixerGroup sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MusicVolume", music);
        AudioClip loop = AudioClip.Create("loop", Synth.Tone(Waveform.Saw, 110f, 2f, Envelope.Flat, 0.2f), 1, 22050);
        _shot = AudioClip.Create("shot", Synth.Noise(0.3f, Envelope.Pluck(0.3f), 0.5f, lowPassHz: 3000f));
        _sources = new AudioSource[16];
        for (int i = 0; i < _sources.Length; i++)
        {
            AudioSource s = new GameObject("source " + i).AddComponent<AudioSource>();
            s.Clip = loop;
            s.Loop = true;
            // Pitches run from 0.5 to 2.0, so the sources play the shared clip at 16 different
            // rates.
            s.Pitch = 0.5f + i * 0.1f;
            s.OutputGroup = i % 2 == 0 ? music : sfx;
            s.Play();
            _sources[i] = s;
        }
        _host.Frames(10);
    }

    [Benchmark]
    public void Frame()
    {
        // Multiples of 10 modulo 16 run 10, 4, 14, 8, 2, 12, 6, 0, so shots land on even sources,
        // and each of those gets one every 80 frames.
        if (++_frame % 10 == 0) _sources[_frame % _sources.Length].PlayOneShot(_shot, 0.8f);
        _host.Step();
        AudioSystem.Read(_drain);
    }

    readonly float[] _drain = new float[2048];

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
