namespace Engine;

/// <summary>
/// A mixer asset: groups under a master group, and parameters exposed by name that drive a
/// group's volume in decibels. 0 dB leaves the level alone, -6 dB halves it, -80 dB and
/// below is silence; gain = 10^(dB / 20).
/// </summary>
public sealed class AudioMixer
{
    public const float SilenceDecibels = -80f;
    public const float MaxDecibels = 20f;

    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup("Master", this, null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (!ReferenceEquals(parent.Mixer, this)) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(name, this, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group with that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (AudioMixerGroup g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Exposes the group's volume under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (!ReferenceEquals(group.Mixer, this)) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed parameter in decibels (kept within -80..20); false when there is no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_exposed.TryGetValue(name, out AudioMixerGroup? group))
        {
            Log.Warning($"Audio mixer '{Name}' has no exposed parameter '{name}'.");
            return false;
        }
        if (float.IsNaN(value))
        {
            Log.Warning($"Audio mixer '{Name}': '{name}' can't be set to NaN.");
            return false;
        }
        group.Override = ClampDecibels(value);
        return true;
    }

    /// <summary>The parameter's value in effect (the group's authored volume until set); false when there is no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_exposed.TryGetValue(name, out AudioMixerGroup? group))
        {
            value = group.EffectiveVolume;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Returns the parameter to the group's authored volume; false when there is no such parameter.</summary>
    public bool ClearFloat(string name)
    {
        if (!_exposed.TryGetValue(name, out AudioMixerGroup? group)) return false;
        group.Override = null;
        return true;
    }

    public static float DecibelsToGain(float decibels)
        => decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The decibels of a linear gain; silence (and below) is -80.</summary>
    public static float GainToDecibels(float gain)
        => gain <= 0f ? SilenceDecibels : MathF.Max(SilenceDecibels, 20f * MathF.Log10(gain));

    internal static float ClampDecibels(float decibels)
        => float.IsNaN(decibels) ? 0f : Math.Clamp(decibels, SilenceDecibels, MaxDecibels);
}
