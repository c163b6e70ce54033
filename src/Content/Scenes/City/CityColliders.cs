using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Gives the city's parts colliders of their shapes, for scenes that drive or walk in it: every
/// box and post gets a box, the ground a thin slab under its surface. Round things up in the air
/// (the trees' crowns) stay without.
/// </summary>
internal static class CityColliders
{
    public static void AddTo(Transform root)
    {
        Mesh box = PrimitiveMesh.Get(PrimitiveType.Box);
        Mesh cylinder = PrimitiveMesh.Get(PrimitiveType.Cylinder);
        Mesh plane = PrimitiveMesh.Get(PrimitiveType.Plane);
        foreach (MeshFilter filter in root.GetComponentsInChildren<MeshFilter>())
        {
            Mesh? mesh = filter.Mesh;
            GameObject part = filter.GameObject;
            if (part.GetComponent<Collider>() is not null) continue;
            if (ReferenceEquals(mesh, box)) part.AddComponent<BoxCollider>();
            else if (ReferenceEquals(mesh, cylinder)) part.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
            else if (ReferenceEquals(mesh, plane))
            {
                BoxCollider slab = part.AddComponent<BoxCollider>();
                slab.Size = new Vector3(10f, 0.2f, 10f);
                slab.Center = new Vector3(0f, -0.1f, 0f);
            }
        }
    }
}
