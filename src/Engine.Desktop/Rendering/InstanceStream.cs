using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The per-instance data of a camera pass in one GPU buffer. Passes take turns over a few
/// buffers, so a pass never writes into a buffer the GPU may still read from the pass before.
/// </summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    const int Buffers = 3;
    const int MinBytes = 64 * 1024;

    readonly uint[] _ids = new uint[Buffers];
    readonly int[] _capacity = new int[Buffers];
    int _current;
    int _used;

    /// <summary>The buffer of the pass under way.</summary>
    public uint Buffer => _ids[_current];

    /// <summary>Moves to the next buffer, large enough for <paramref name="bytes"/>.</summary>
    public void BeginPass(int bytes)
    {
        _current = (_current + 1) % Buffers;
        _used = 0;
        if (_capacity[_current] >= bytes && _ids[_current] != 0) return;
        if (_ids[_current] != 0) Rlgl.UnloadVertexBuffer(_ids[_current]);
        int capacity = Math.Max(MinBytes, (int)Math.Min(int.MaxValue, (long)bytes * 3 / 2));
        _ids[_current] = Rlgl.LoadVertexBuffer(null, capacity, true);
        _capacity[_current] = capacity;
    }

    /// <summary>Copies the instances in after the previous ones; returns their byte offset.</summary>
    public int Append(ReadOnlySpan<InstanceData> instances)
    {
        int offset = _used;
        int bytes = instances.Length * sizeof(InstanceData);
        fixed (InstanceData* data = instances) Rlgl.UpdateVertexBuffer(_ids[_current], data, bytes, offset);
        _used += bytes;
        return offset;
    }

    public void Dispose()
    {
        for (int i = 0; i < Buffers; i++)
        {
            if (_ids[i] != 0) Rlgl.UnloadVertexBuffer(_ids[i]);
            _ids[i] = 0;
        }
    }
}
