using System.Numerics;

namespace Engine;

/// <summary>
/// Rotation keys sorted by time, blended between neighbours (normalised linear unless set to
/// spherical) along the shorter way; before the first and after the last key the end value holds.
/// </summary>
public sealed class RotationCurve
{
    readonly KeyList<RotationKey> _keys = new();

    public RotationCurve(params RotationKey[] keys)
    {
        foreach (RotationKey key in keys) AddKey(key);
    }

    public RotationInterpolation Interpolation { get; set; }

    public IReadOnlyList<RotationKey> Keys => _keys.Items;

    /// <summary>Time of the last key; 0 for an empty curve.</summary>
    public float Length => _keys.Length;

    /// <summary>Adds a key in time order, normalised; a key at the same time replaces it.</summary>
    public void AddKey(RotationKey key) => _keys.Add(key with { Value = Quaternion.Normalize(key.Value) });

    public Quaternion Evaluate(float time)
    {
        List<RotationKey> keys = _keys.Items;
        int count = keys.Count;
        if (count == 0) return Quaternion.Identity;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;
        int i = _keys.FindSegment(time);
        RotationKey a = keys[i], b = keys[i + 1];
        float t = (time - a.Time) / (b.Time - a.Time);
        return Interpolation == RotationInterpolation.Spherical ? Quaternion.Slerp(a.Value, b.Value, t) : Quaternion.Lerp(a.Value, b.Value, t);
    }
}
