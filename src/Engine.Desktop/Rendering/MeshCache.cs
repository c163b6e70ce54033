using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine meshes: uploaded at first draw and again only when the mesh's
/// version changes. Copies not drawn for a while are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public RlMesh Gpu;
        public bool Indexed;
        public int Version;
        public int LastUsedFrame;
    }

    /// <summary>raylib draws 16-bit indices; bigger meshes go up as plain triangle lists.</summary>
    const int MaxIndexedVertices = ushort.MaxValue + 1;

    readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>
    /// The GPU mesh for this frame, or false when the mesh has no triangles. <paramref name="surface"/>
    /// goes into the tangent slot (merged static batches); <paramref name="indexed"/> tells whether
    /// the copy draws through 16-bit indices or as a plain triangle list.
    /// </summary>
    public bool TryGet(Mesh mesh, int frame, out RlMesh gpu, out bool indexed, Vector4[]? surface = null)
    {
        if (!_entries.TryGetValue(mesh, out Entry? entry))
        {
            if (mesh.Triangles.Length == 0)
            {
                gpu = default;
                indexed = false;
                return false;
            }
            entry = new Entry { Gpu = Upload(mesh, surface, out bool fresh), Indexed = fresh, Version = mesh.Version };
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = mesh.Triangles.Length == 0 ? default : Upload(mesh, surface, out entry.Indexed);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        gpu = entry.Gpu;
        indexed = entry.Indexed;
        return gpu.VaoId != 0;
    }

    /// <summary>Releases copies not drawn since <paramref name="olderThanFrame"/>.</summary>
    public void Sweep(int olderThanFrame)
    {
        foreach (KeyValuePair<Mesh, Entry> pair in _entries)
            if (pair.Value.LastUsedFrame < olderThanFrame) _stale.Add(pair.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            Entry entry = _entries[_stale[i]];
            if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
            _entries.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    static unsafe RlMesh Upload(Mesh mesh, Vector4[]? surface, out bool indexed)
    {
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Vector2[] uv = mesh.Uv;
        Color[]? colors = mesh.Colors;
        int[] triangles = mesh.Triangles;
        indexed = vertices.Length <= MaxIndexedVertices;
        int count = indexed ? vertices.Length : triangles.Length;

        var gpu = new RlMesh(count, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (colors is not null) gpu.AllocColors();
        if (surface is not null) gpu.AllocTangents();
        if (indexed) gpu.AllocIndices();

        Span<Vector3> v = gpu.VerticesAs<Vector3>();
        Span<Vector3> n = gpu.NormalsAs<Vector3>();
        Span<Vector2> t = gpu.TexCoordsAs<Vector2>();
        Span<byte> c = colors is not null ? gpu.ColorsAs<byte>() : default;
        Span<Vector4> s = surface is not null ? gpu.TangentsAs<Vector4>() : default;
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : triangles[i];
            v[i] = vertices[src];
            n[i] = src < normals.Length ? normals[src] : Vector3.UnitY;
            t[i] = src < uv.Length ? uv[src] : Vector2.Zero;
            if (surface is not null) s[i] = src < surface.Length ? surface[src] : Vector4.Zero;
            if (colors is not null)
            {
                Color col = src < colors.Length ? colors[src] : Color.White;
                c[i * 4] = RaylibConvert.ToByte(col.R);
                c[i * 4 + 1] = RaylibConvert.ToByte(col.G);
                c[i * 4 + 2] = RaylibConvert.ToByte(col.B);
                c[i * 4 + 3] = RaylibConvert.ToByte(col.A);
            }
        }
        if (indexed)
        {
            Span<ushort> idx = gpu.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) idx[i] = (ushort)triangles[i];
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
