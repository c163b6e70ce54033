namespace Engine;

/// <summary>Keys sorted by time, read linearly (or held, for constant keys); before the first and after the last key the end value holds.</summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (Keyframe key in keys) AddKey(key);
    }

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
        => new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key; 0 for an empty curve.</summary>
    public float Length => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key in time order; a key at the same time replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        int index = FindSegment(key.Time);
        if (index >= 0 && _keys[index].Time == key.Time) _keys[index] = key;
        else _keys.Insert(index + 1, key);
    }

    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[count - 1].Time) return _keys[count - 1].Value;
        int i = FindSegment(time);
        Keyframe a = _keys[i];
        if (a.Constant) return a.Value;
        Keyframe b = _keys[i + 1];
        return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
    }

    /// <summary>Index of the last key at or before the time; -1 when none.</summary>
    int FindSegment(float time)
    {
        int low = 0, high = _keys.Count - 1, found = -1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            if (_keys[mid].Time <= time) { found = mid; low = mid + 1; }
            else high = mid - 1;
        }
        return found;
    }
}
