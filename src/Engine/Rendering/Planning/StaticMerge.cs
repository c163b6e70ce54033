using System.Numerics;

namespace Engine;

/// <summary>
/// Merges static renderers into world-space meshes, one per layer and render state (texture,
/// blending), each kept under 16-bit indices. Material values go into the vertices, so parts of
/// any colour share a batch. A city of a few thousand parts merges at the first frame it is
/// drawn, so the merge writes straight into arrays of the final size.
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
        foreach (GroupKey key in order)
        {
            List<MeshRenderer> group = groups[key];
            // Runs of parts that fit one batch, each merged into arrays counted beforehand.
            int start = 0;
            while (start < group.Count)
            {
                int end = start, vertices = 0, indices = 0;
                while (end < group.Count)
                {
                    Mesh mesh = group[end].Static!.Mesh!;
                    if (end > start && vertices + mesh.Vertices.Length > MaxVertices) break;
                    vertices += mesh.Vertices.Length;
                    indices += mesh.Triangles.Length;
                    end++;
                }
                into.Add(Merge(group, start, end, vertices, indices, key));
                start = end;
            }
        }
    }

    static StaticBatch Merge(List<MeshRenderer> group, int start, int end, int vertexCount, int indexCount, GroupKey key)
    {
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var surface = new Vector4[vertexCount];
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        for (int p = start; p < end; p++)
        {
            MeshRenderer r = group[p];
            Append(r.Static!.Mesh!, r.Transform.LocalToWorldMatrix, r.Material ?? RenderPlanner.FallbackMaterial,
                positions, normals, uv, colors, surface, triangles, ref v, ref t);
        }
        var merged = new Mesh("Static Batch");
        merged.Set(positions, triangles, normals, uv, colors);
        return new StaticBatch(merged, surface, key.Texture, key.Transparent, key.Layer, end - start);
    }

    // Runs at the first frame of a scene, long before tiered compilation would optimise it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void Append(Mesh mesh, Matrix4x4 model, Material material, Vector3[] positions, Vector3[] normals, Vector2[] uvs,
        Color[] colors, Vector4[] surfaces, int[] triangles, ref int v, ref int t)
    {
        int first = v;
        // Normals take the inverse transpose, so scaled boxes keep square edges lit right.
        Matrix4x4 normalMatrix = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : model;
        Color color = material.Color;
        Vector4 surface = InstanceData.SurfaceOf(material);
        Vector3[] vertices = mesh.Vertices, meshNormals = mesh.Normals;
        Vector2[] meshUv = mesh.Uv;
        Color[]? meshColors = mesh.Colors;
        for (int i = 0; i < vertices.Length; i++, v++)
        {
            positions[v] = Vector3.Transform(vertices[i], model);
            Vector3 n = i < meshNormals.Length ? Vector3.TransformNormal(meshNormals[i], normalMatrix) : Vector3.UnitY;
            float length = n.Length();
            normals[v] = length > 1e-10f ? n / length : Vector3.UnitY;
            uvs[v] = i < meshUv.Length ? meshUv[i] : Vector2.Zero;
            colors[v] = meshColors is not null && i < meshColors.Length ? color * meshColors[i] : color;
            surfaces[v] = surface;
        }
        // A mirroring scale turns the triangles inside out; swapping two corners turns them back.
        bool mirrored = model.GetDeterminant() < 0f;
        int[] source = mesh.Triangles;
        for (int i = 0; i < source.Length; i += 3, t += 3)
        {
            triangles[t] = first + source[i];
            triangles[t + 1] = first + source[mirrored ? i + 2 : i + 1];
            triangles[t + 2] = first + source[mirrored ? i + 1 : i + 2];
        }
    }
}
