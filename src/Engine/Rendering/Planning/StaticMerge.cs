using System.Numerics;

namespace Engine;

/// <summary>
/// Merges static renderers into world-space meshes, one per layer and render state (texture,
/// blending), each kept under 16-bit indices. Material values go into the vertices, so parts of
/// any colour share a batch.
/// </summary>
internal static class StaticMerge
{
    /// <summary>Vertices a batch may hold and still be drawn with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    readonly record struct GroupKey(int Layer, Texture2D? Texture, bool Transparent);

    public static void Build(List<MeshRenderer> members, List<StaticBatch> into)
    {
        into.Clear();
        var groups = new Dictionary<GroupKey, List<MeshRenderer>>();
        var order = new List<GroupKey>();
        foreach (MeshRenderer r in members)
        {
            Material material = r.Material ?? RenderPlanner.FallbackMaterial;
            var key = new GroupKey(r.GameObject.Layer, material.Texture, material.IsTransparent);
            if (!groups.TryGetValue(key, out List<MeshRenderer>? list))
            {
                groups.Add(key, list = new List<MeshRenderer>());
                order.Add(key);
            }
            list.Add(r);
        }
        var builder = new Builder();
        foreach (GroupKey key in order)
        {
            foreach (MeshRenderer r in groups[key])
            {
                Mesh mesh = r.Static!.Mesh!;
                if (builder.VertexCount > 0 && builder.VertexCount + mesh.Vertices.Length > MaxVertices) into.Add(builder.Finish(key));
                builder.Append(mesh, r.Transform.LocalToWorldMatrix, r.Material ?? RenderPlanner.FallbackMaterial);
            }
            if (builder.VertexCount > 0) into.Add(builder.Finish(key));
        }
    }

    sealed class Builder
    {
        readonly List<Vector3> _vertices = new();
        readonly List<Vector3> _normals = new();
        readonly List<Vector2> _uv = new();
        readonly List<Color> _colors = new();
        readonly List<Vector4> _surface = new();
        readonly List<int> _triangles = new();
        int _parts;

        public int VertexCount => _vertices.Count;

        public void Append(Mesh mesh, Matrix4x4 model, Material material)
        {
            int start = _vertices.Count;
            // Normals take the inverse transpose, so scaled boxes keep square edges lit right.
            Matrix4x4 normalMatrix = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : model;
            Color color = material.Color;
            Vector4 surface = InstanceData.SurfaceOf(material);
            Vector3[] vertices = mesh.Vertices, normals = mesh.Normals;
            Vector2[] uv = mesh.Uv;
            Color[]? colors = mesh.Colors;
            for (int i = 0; i < vertices.Length; i++)
            {
                _vertices.Add(Vector3.Transform(vertices[i], model));
                Vector3 n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
                _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
                _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
                _colors.Add(colors is not null && i < colors.Length ? color * colors[i] : color);
                _surface.Add(surface);
            }
            // A mirroring scale turns the triangles inside out; swapping two corners turns them back.
            bool mirrored = model.GetDeterminant() < 0f;
            int[] triangles = mesh.Triangles;
            for (int t = 0; t < triangles.Length; t += 3)
            {
                _triangles.Add(start + triangles[t]);
                _triangles.Add(start + triangles[mirrored ? t + 2 : t + 1]);
                _triangles.Add(start + triangles[mirrored ? t + 1 : t + 2]);
            }
            _parts++;
        }

        public StaticBatch Finish(GroupKey key)
        {
            var mesh = new Mesh("Static Batch");
            mesh.Set(_vertices.ToArray(), _triangles.ToArray(), _normals.ToArray(), _uv.ToArray(), _colors.ToArray());
            var batch = new StaticBatch(mesh, _surface.ToArray(), key.Texture, key.Transparent, key.Layer, _parts);
            _vertices.Clear();
            _normals.Clear();
            _uv.Clear();
            _colors.Clear();
            _surface.Clear();
            _triangles.Clear();
            _parts = 0;
            return batch;
        }
    }
}
