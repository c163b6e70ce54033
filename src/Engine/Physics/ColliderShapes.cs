using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A shape in the physics world that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class BoxProxy(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class SphereProxy(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class CapsuleProxy(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class HullProxy(Collider collider, ReadOnlySpan<JVector> vertices) : PointCloudShape(vertices), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class TriangleProxy(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;

    /// <summary>
    /// A ray against the front face, edges included: the library's own test leaves out the
    /// edges, so a ray down a mesh's shared diagonal (a city street at x = z) fell through both
    /// triangles.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        TriangleMesh.Triangle t = Mesh.Indices[Index];
        ReadOnlySpan<JVector> v = Mesh.Vertices;
        JVector a = v[t.IndexA], e1 = v[t.IndexB] - a, e2 = v[t.IndexC] - a;
        normal = JVector.Zero;
        lambda = 0f;
        JVector face = JVector.Cross(e1, e2);
        float facing = JVector.Dot(direction, face);
        if (facing >= 0f) return false;
        const float edge = -1e-6f;
        JVector p = JVector.Cross(direction, e2);
        float det = JVector.Dot(e1, p);
        float inverse = 1f / det;
        JVector s = origin - a;
        float u = JVector.Dot(s, p) * inverse;
        if (u < edge || u > 1f - edge) return false;
        JVector q = JVector.Cross(s, e1);
        float w = JVector.Dot(direction, q) * inverse;
        if (w < edge || u + w > 1f - edge) return false;
        lambda = JVector.Dot(e2, q) * inverse;
        if (lambda < 0f) return false;
        normal = JVector.Normalize(face);
        return true;
    }
}

/// <summary>A collider's shape moved and turned within a body that carries several, or off its centre of mass.</summary>
internal sealed class OffsetProxy : TransformedShape, IColliderShape
{
    public OffsetProxy(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation) => Collider = collider;

    public Collider Collider { get; }
}

/// <summary>Builds and resizes the physics shapes of collider specs.</summary>
internal static class ShapeFactory
{
    /// <summary>Below this a dimension is clamped: the physics library refuses empty shapes.</summary>
    const float MinimumSize = 1e-4f;

    public static RigidBodyShape Create(Collider collider, in ShapeSpec spec) => spec.Kind switch
    {
        ShapeKind.Box => new BoxProxy(collider, Vector3.Max(spec.Size, new Vector3(MinimumSize)).ToJ()),
        ShapeKind.Sphere => new SphereProxy(collider, MathF.Max(spec.Size.X, MinimumSize)),
        ShapeKind.Capsule => new CapsuleProxy(collider, MathF.Max(spec.Size.X, MinimumSize), MathF.Max(spec.Size.Y, 0f)),
        ShapeKind.ConvexMesh => Hull(collider, spec),
        _ => throw new ArgumentException("a triangle mesh is many shapes", nameof(spec)),
    };

    /// <summary>Resizes a primitive in place; false when it has to be made anew.</summary>
    public static bool Resize(RigidBodyShape shape, in ShapeSpec spec)
    {
        switch (shape)
        {
            case BoxShape box when spec.Kind == ShapeKind.Box:
                box.Size = Vector3.Max(spec.Size, new Vector3(MinimumSize)).ToJ();
                return true;
            case SphereShape sphere when spec.Kind == ShapeKind.Sphere:
                sphere.Radius = MathF.Max(spec.Size.X, MinimumSize);
                return true;
            case CapsuleShape capsule when spec.Kind == ShapeKind.Capsule:
                capsule.Radius = MathF.Max(spec.Size.X, MinimumSize);
                capsule.Length = MathF.Max(spec.Size.Y, 0f);
                return true;
            default:
                return false;
        }
    }

    static RigidBodyShape Hull(Collider collider, in ShapeSpec spec)
    {
        Vector3[] vertices = spec.Mesh?.Vertices ?? [];
        if (vertices.Length < 4) return new SphereProxy(collider, MinimumSize);
        // Meshes repeat corners for their normals; the hull only needs each point once.
        var unique = new HashSet<Vector3>();
        var points = new List<JVector>(vertices.Length);
        foreach (Vector3 v in vertices)
        {
            Vector3 scaled = v * spec.Size;
            if (unique.Add(scaled)) points.Add(scaled.ToJ());
        }
        return new HullProxy(collider, points.ToArray());
    }

    public static TriangleProxy[] Triangles(Collider collider, in ShapeSpec spec)
    {
        Mesh? mesh = spec.Mesh;
        if (mesh is null || mesh.Triangles.Length == 0) return [];
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (mesh.Vertices[i] * spec.Size).ToJ();
        // Engine meshes face the side (b - a) x (c - a) points to, as the physics library's do.
        var triangleMesh = new TriangleMesh(vertices, mesh.Triangles, ignoreDegenerated: true);
        int count = triangleMesh.Indices.Length;
        var shapes = new TriangleProxy[count];
        for (int i = 0; i < count; i++) shapes[i] = new TriangleProxy(collider, triangleMesh, i);
        return shapes;
    }
}
