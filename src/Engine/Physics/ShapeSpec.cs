using System.Numerics;

namespace Engine;

internal enum ShapeKind { Box, Sphere, Capsule, ConvexMesh, TriangleMesh }

/// <summary>
/// The physics shape a collider asks for at its current size and scale. Equal specs mean the
/// shape in the physics world is still right; a new one of the same primitive kind is applied
/// to the existing shape in place, so contacts survive (a crouching capsule keeps its ground).
/// </summary>
/// <param name="Size">Box: full extents. Sphere: radius in X. Capsule: radius in X, length of the straight part in Y. Meshes: scale.</param>
internal readonly record struct ShapeSpec(ShapeKind Kind, Vector3 Size, Mesh? Mesh = null, int MeshVersion = 0)
{
    public bool IsMesh => Kind is ShapeKind.ConvexMesh or ShapeKind.TriangleMesh;
}
