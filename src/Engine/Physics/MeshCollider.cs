using System.Numerics;

namespace Engine;

/// <summary>
/// A collider of a mesh's triangles, in the object's local space and scale. A convex one is
/// the mesh's hull and may move with a body; a non-convex one is the triangles themselves
/// (one-sided, facing where the mesh faces) and is for static scenery such as the city.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? _mesh;
    bool _convex;

    /// <summary>The mesh; unset, the object's mesh filter's.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { if (!ReferenceEquals(_mesh, value)) { _mesh = value; MarkGeometryChanged(); } }
    }

    public bool Convex
    {
        get => _convex;
        set => SetGeometry(ref _convex, value);
    }

    internal override ShapeSpec ComputeSpec(Vector3 lossyScale)
    {
        Mesh? mesh = _mesh ?? GetComponent<MeshFilter>()?.Mesh;
        return new ShapeSpec(_convex ? ShapeKind.ConvexMesh : ShapeKind.TriangleMesh, lossyScale, mesh, mesh?.Version ?? 0);
    }
}
