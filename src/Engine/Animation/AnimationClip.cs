namespace Engine;

/// <summary>
/// Curves over time, a length, whether it loops, and events by time. Property curves drive
/// single values (positions, scales, alpha, colours); rotation curves drive a bone's local
/// rotation as a quaternion, which blends without the flips of Euler angles.
/// </summary>
public sealed class AnimationClip : Motion
{
    internal readonly List<AnimationClipCurve> CurveList = new();
    internal readonly List<AnimationClipRotation> RotationList = new();
    internal readonly List<AnimationEvent> EventList = new();
    float? _length;

    public AnimationClip(string name) : base(name) { }

    public bool Loop { get; set; }

    /// <summary>Seconds of one pass: as set, else the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length is float set) return set;
            float length = 0f;
            foreach (AnimationClipCurve c in CurveList) length = MathF.Max(length, c.Curve.Length);
            foreach (AnimationClipRotation r in RotationList) length = MathF.Max(length, r.Curve.Length);
            foreach (AnimationEvent e in EventList) length = MathF.Max(length, e.Time);
            return length;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationClipCurve> Curves => CurveList;
    public IReadOnlyList<AnimationClipRotation> Rotations => RotationList;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventList;

    /// <summary>Sets the curve of a property at a path, replacing one already there.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        path = path.Trim('/');
        var entry = new AnimationClipCurve(path, property, curve);
        int index = CurveList.FindIndex(c => c.Path == path && c.Property == property);
        if (index >= 0) CurveList[index] = entry;
        else CurveList.Add(entry);
        Version++;
        return this;
    }

    public AnimationClip SetCurve(string path, AnimatedProperty property, params Keyframe[] keys)
        => SetCurve(path, property, new AnimationCurve(keys));

    /// <summary>Sets the local rotation curve of the bone at a path, replacing one already there.</summary>
    public AnimationClip SetRotation(string path, RotationCurve curve)
    {
        path = path.Trim('/');
        var entry = new AnimationClipRotation(path, curve);
        int index = RotationList.FindIndex(r => r.Path == path);
        if (index >= 0) RotationList[index] = entry;
        else RotationList.Add(entry);
        Version++;
        return this;
    }

    public AnimationClip SetRotation(string path, params RotationKey[] keys) => SetRotation(path, new RotationCurve(keys));

    /// <summary>Sets the local position of the bone at a path: one curve per axis, so each blends as a plain value.</summary>
    public AnimationClip SetPosition(string path, params PositionKey[] keys)
    {
        var x = new AnimationCurve();
        var y = new AnimationCurve();
        var z = new AnimationCurve();
        foreach (PositionKey key in keys)
        {
            x.AddKey(new Keyframe(key.Time, key.Value.X));
            y.AddKey(new Keyframe(key.Time, key.Value.Y));
            z.AddKey(new Keyframe(key.Time, key.Value.Z));
        }
        return SetCurve(path, AnimatedProperty.LocalPositionX, x)
            .SetCurve(path, AnimatedProperty.LocalPositionY, y)
            .SetCurve(path, AnimatedProperty.LocalPositionZ, z);
    }

    public AnimationClip AddEvent(float time, string functionName)
    {
        int index = EventList.FindLastIndex(e => e.Time <= time);
        EventList.Insert(index + 1, new AnimationEvent(time, functionName));
        Version++;
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
