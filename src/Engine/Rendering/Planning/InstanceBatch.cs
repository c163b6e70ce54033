using System.Numerics;

namespace Engine;

/// <summary>
/// Moving parts that share a mesh and a render state (texture, blending) in one frame's view:
/// drawn with one instanced call, each part with its own matrix, colour and surface.
/// </summary>
public sealed class InstanceBatch
{
    InstanceData[] _items = new InstanceData[16];

    internal InstanceBatch(Mesh mesh, Texture2D? texture, bool transparent)
    {
        Mesh = mesh;
        Texture = texture;
        Transparent = transparent;
    }

    public Mesh Mesh { get; }
    public Texture2D? Texture { get; }
    public bool Transparent { get; }
    public int Count { get; private set; }
    public ReadOnlySpan<InstanceData> Instances => _items.AsSpan(0, Count);

    /// <summary>The plan that last used the batch, so batches of meshes gone for a while are let go.</summary>
    internal int LastUsed;

    internal void Clear() => Count = 0;

    internal void Add(in Matrix4x4 model, Material material)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref InstanceData item = ref _items[Count++];
        item.Model = model;
        item.Color = InstanceData.ColorOf(material.Color);
        item.Surface = InstanceData.SurfaceOf(material);
    }
}
