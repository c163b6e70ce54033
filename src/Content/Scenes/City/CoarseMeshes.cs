using Engine;

namespace Content;

/// <summary>
/// Round primitives with fewer segments, shared, for small fixed scenery: merged static batches
/// draw every part at its own mesh's detail, and a lamp post does not need 24 sides.
/// </summary>
internal static class CoarseMeshes
{
    static readonly Dictionary<(PrimitiveType, int), Mesh> Shared = new();

    /// <summary>The unit cylinder (1 across, 2 tall) or sphere (1 across) with <paramref name="segments"/> sides.</summary>
    public static Mesh Get(PrimitiveType type, int segments)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue((type, segments), out Mesh? mesh))
            {
                mesh = type == PrimitiveType.Sphere
                    ? PrimitiveMesh.Sphere(0.5f, segments, Math.Max(4, segments * 2 / 3))
                    : PrimitiveMesh.Cylinder(0.5f, 2f, segments);
                Shared.Add((type, segments), mesh);
            }
            return mesh;
        }
    }
}
