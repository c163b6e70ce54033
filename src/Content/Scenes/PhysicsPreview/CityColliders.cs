using Engine;

namespace Content;

/// <summary>Makes scenery solid: every mesh under a root gets a static mesh collider of its own triangles.</summary>
internal static class CityColliders
{
    public static void AddTo(Transform root)
    {
        foreach (MeshFilter filter in root.GetComponentsInChildren<MeshFilter>(includeInactive: true))
            if (filter.Mesh is not null && filter.GetComponent<Collider>() is null) filter.GameObject.AddComponent<MeshCollider>();
    }
}
