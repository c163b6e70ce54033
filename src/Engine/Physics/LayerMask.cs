namespace Engine;

/// <summary>
/// A set of the 32 object layers (bit n is layer n), as queries and the collision matrix use
/// them. Layer names are the project's: the engine's own are defined, the game adds its own.
/// </summary>
public struct LayerMask(int value) : IEquatable<LayerMask>
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    static readonly string[] Names = new string[Count];

    static LayerMask()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }

    public int Value { get; set; } = value;

    public readonly bool Contains(int layer) => (uint)layer < Count && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer for the project (layers 8 to 31 are free for the game).</summary>
    public static void DefineLayer(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        lock (Names) Names[layer] = name ?? "";
    }

    public static string LayerToName(int layer)
    {
        if ((uint)layer >= Count) return "";
        lock (Names) return Names[layer];
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Names) return Array.IndexOf(Names, name);
    }

    /// <summary>The mask of the named layers; unknown names are left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Equals(LayerMask other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";
}
