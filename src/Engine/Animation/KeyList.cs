namespace Engine;

/// <summary>A key that sits at a time on a curve.</summary>
internal interface ITimedKey
{
    float Time { get; }
}

/// <summary>Keys kept in time order, one per time, with the search both kinds of curve evaluate by.</summary>
internal sealed class KeyList<T> where T : struct, ITimedKey
{
    public readonly List<T> Items = new();

    public int Count => Items.Count;

    /// <summary>Time of the last key; 0 when empty.</summary>
    public float Length => Items.Count == 0 ? 0f : Items[^1].Time;

    /// <summary>Adds a key in time order; a key at the same time replaces it.</summary>
    public void Add(T key)
    {
        int index = FindSegment(key.Time);
        if (index >= 0 && Items[index].Time == key.Time) Items[index] = key;
        else Items.Insert(index + 1, key);
    }

    /// <summary>Index of the last key at or before the time; -1 when none.</summary>
    public int FindSegment(float time)
    {
        int low = 0, high = Items.Count - 1, found = -1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            if (Items[mid].Time <= time) { found = mid; low = mid + 1; }
            else high = mid - 1;
        }
        return found;
    }
}
