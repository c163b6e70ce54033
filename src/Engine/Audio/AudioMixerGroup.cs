namespace Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>: its volume in decibels applies to the sources routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    float _volume;

    internal AudioMixerGroup(string name, AudioMixer mixer, AudioMixerGroup? parent)
    {
        Name = name;
        Mixer = mixer;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The authored volume in decibels (0 leaves the level alone); an exposed parameter overrides it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = AudioMixer.ClampDecibels(value);
    }

    /// <summary>Set by the exposed parameter that drives this group's volume.</summary>
    internal float? Override;

    /// <summary>The volume in effect: the exposed parameter's value when set, else the authored one.</summary>
    public float EffectiveVolume => Override ?? _volume;

    /// <summary>The linear gain of this group and all its parents.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (AudioMixerGroup? g = this; g is not null; g = g.Parent) gain *= AudioMixer.DecibelsToGain(g.EffectiveVolume);
            return gain;
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
