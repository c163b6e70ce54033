namespace Engine;

/// <summary>What an animator's layer plays: the state, how far along it is and how long a pass takes.</summary>
public readonly struct AnimatorStateInfo
{
    /// <summary>Full state names are "Layer Name.State Name", on the base layer "Base Layer.Name"; <see cref="IsName"/> takes either form.</summary>
    public const string BaseLayerPrefix = AnimatorController.BaseLayerName + ".";

    readonly string? _name;
    readonly string? _layer;

    internal AnimatorStateInfo(string layer, string name, float normalizedTime, float length, float speed, bool loop)
    {
        _layer = layer;
        _name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        Loop = loop;
    }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string Name => _name ?? "";

    /// <summary>Passes played: 0.5 is half way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float Length { get; }

    public float Speed { get; }
    public bool Loop { get; }

    public bool IsName(string name)
    {
        if (_name is null || _layer is null) return false;
        if (name == _name) return true;
        return name.Length == _layer.Length + 1 + _name.Length
               && name.StartsWith(_layer, StringComparison.Ordinal)
               && name[_layer.Length] == '.'
               && name.AsSpan(_layer.Length + 1).SequenceEqual(_name);
    }

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
