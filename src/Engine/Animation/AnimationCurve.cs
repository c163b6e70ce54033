namespace Engine;

/// <summary>Keys sorted by time, read linearly (or held, for constant keys); before the first and after the last key the end value holds.</summary>
public sealed class AnimationCurve
{
    readonly KeyList<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (Keyframe key in keys) AddKey(key);
    }

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
        => new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public IReadOnlyList<Keyframe> Keys => _keys.Items;

    /// <summary>Time of the last key; 0 for an empty curve.</summary>
    public float Length => _keys.Length;

    /// <summary>Adds a key in time order; a key at the same time replaces it.</summary>
    public void AddKey(Keyframe key) => _keys.Add(key);

    public float Evaluate(float time)
    {
        List<Keyframe> keys = _keys.Items;
        int count = keys.Count;
        if (count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[count - 1].Time) return keys[count - 1].Value;
        int i = _keys.FindSegment(time);
        Keyframe a = keys[i];
        if (a.Constant) return a.Value;
        Keyframe b = keys[i + 1];
        return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
    }
}
