namespace Engine;

/// <summary>A fixed ring of floats: writes past capacity drop the oldest values.</summary>
internal sealed class SampleRing(int capacity)
{
    readonly float[] _data = new float[capacity];
    int _start;

    public int Count { get; private set; }
    public int Capacity => _data.Length;

    public void Write(ReadOnlySpan<float> values)
    {
        if (values.Length >= _data.Length)
        {
            values[^_data.Length..].CopyTo(_data);
            _start = 0;
            Count = _data.Length;
            return;
        }
        int overflow = Count + values.Length - _data.Length;
        if (overflow > 0) Drop(overflow);
        int end = (_start + Count) % _data.Length;
        int first = Math.Min(values.Length, _data.Length - end);
        values[..first].CopyTo(_data.AsSpan(end));
        values[first..].CopyTo(_data);
        Count += values.Length;
    }

    /// <summary>Copies up to the destination's length of the oldest values out; returns how many.</summary>
    public int Read(Span<float> destination)
    {
        int count = Math.Min(destination.Length, Count);
        int first = Math.Min(count, _data.Length - _start);
        _data.AsSpan(_start, first).CopyTo(destination);
        _data.AsSpan(0, count - first).CopyTo(destination[first..]);
        Drop(count);
        return count;
    }

    /// <summary>Forgets the oldest values.</summary>
    public void Drop(int count)
    {
        count = Math.Min(count, Count);
        _start = (_start + count) % _data.Length;
        Count -= count;
    }
}
