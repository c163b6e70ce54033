using System.Numerics;
using Engine;

namespace Content;

/// <summary>The static colliders of fixed scenery: a part's own shape, or one box round a group of parts.</summary>
internal static class StaticColliders
{
    /// <summary>The plane primitive is 10 units across; its collider is a slab this thick just under it.</summary>
    const float PlaneSlab = 0.1f;

    /// <summary>
    /// A collider of the part's own shape: a box for a box (the unit primitive, scaled with the
    /// part), a slab under a plane, and the mesh's own triangles for anything round.
    /// </summary>
    public static void Fit(GameObject part)
    {
        if (part.GetComponent<MeshFilter>()?.Mesh is not { } mesh || part.GetComponent<Collider>() is not null) return;
        if (ReferenceEquals(mesh, PrimitiveMesh.Get(PrimitiveType.Box))) part.AddComponent<BoxCollider>();
        else if (ReferenceEquals(mesh, PrimitiveMesh.Get(PrimitiveType.Plane))) Box(part, new Vector3(0f, -PlaneSlab * 0.5f, 0f), new Vector3(10f, PlaneSlab, 10f));
        else part.AddComponent<MeshCollider>();
    }

    /// <summary>A box <paramref name="size"/> round <paramref name="center"/>, in the object's own space.</summary>
    public static void Box(GameObject group, Vector3 center, Vector3 size)
    {
        BoxCollider box = group.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }
}
