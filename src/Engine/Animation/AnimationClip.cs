namespace Engine;

/// <summary>Property curves over time, a length, whether it loops, and events by time.</summary>
public sealed class AnimationClip
{
    internal readonly List<AnimationClipCurve> CurveList = new();
    internal readonly List<AnimationEvent> EventList = new();
    float? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds of one pass: as set, else the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length is float set) return set;
            float length = 0f;
            foreach (AnimationClipCurve c in CurveList) length = MathF.Max(length, c.Curve.Length);
            foreach (AnimationEvent e in EventList) length = MathF.Max(length, e.Time);
            return length;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationClipCurve> Curves => CurveList;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventList;

    /// <summary>Bumped by every change, so animators bound to the clip bind again.</summary>
    internal int Version { get; private set; }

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

    public AnimationClip AddEvent(float time, string functionName)
    {
        int index = EventList.FindLastIndex(e => e.Time <= time);
        EventList.Insert(index + 1, new AnimationEvent(time, functionName));
        Version++;
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
