using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and optional colours. Backends
/// upload it and upload again when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "") => Name = name;

    public string Name { get; }
    public Vector3[] Vertices { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uv { get; private set; } = [];
    public Color[]? Colors { get; private set; }

    /// <summary>Three indices per triangle, wound clockwise seen from the front (left-handed world).</summary>
    public int[] Triangles { get; private set; } = [];
    public int Version { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Centre and radius of a sphere around the bounds, for culling and level of detail.</summary>
    internal Vector3 BoundsCenter { get; private set; }
    internal float BoundsRadius { get; private set; }

    /// <summary>The longest side of the bounds: a round part's diameter.</summary>
    internal float BoundsExtent { get; private set; }

    /// <summary>Coarser versions of a built-in primitive, chosen by the size on screen; null for other meshes.</summary>
    internal MeshLod? Lod { get; set; }

    public void Set(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null, Color[]? colors = null)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangle indices must come in threes", nameof(triangles));
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"index {i} is outside the {vertices.Length} vertices", nameof(triangles));
        Vertices = vertices;
        Triangles = triangles;
        Uv = uv ?? new Vector2[vertices.Length];
        Colors = colors;
        Normals = normals ?? ComputeNormals(vertices, triangles);
        Vector3 min = vertices.Length > 0 ? vertices[0] : Vector3.Zero, max = min;
        foreach (Vector3 v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
        BoundsCenter = (min + max) * 0.5f;
        BoundsRadius = (max - min).Length() * 0.5f;
        Vector3 size = max - min;
        BoundsExtent = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        Version++;
    }

    static Vector3[] ComputeNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // Clockwise front faces in a left-handed world: (b - a) x (c - a) points out.
            Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = normals[i].Normalized();
        return normals;
    }
}
