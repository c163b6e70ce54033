namespace Engine;

/// <summary>
/// Colliders a query leaves out: a character's probes pass through its own capsule and bones,
/// while everyone else's queries still hit them. Made once (at start) from the character's
/// root; the colliders under the root then stay excluded even after a bone is unparented (a
/// ragdoll's hips), and colliders added under the root later are excluded too.
/// </summary>
public sealed class QueryExclusion
{
    readonly HashSet<Collider> _colliders = new(ReferenceEqualityComparer.Instance);
    readonly Transform? _root;

    QueryExclusion(Transform? root) => _root = root;

    /// <summary>Every collider under <paramref name="root"/> (inactive ones included).</summary>
    public static QueryExclusion Of(Transform root)
    {
        var exclusion = new QueryExclusion(root);
        foreach (Collider c in root.GetComponentsInChildren<Collider>(includeInactive: true)) exclusion._colliders.Add(c);
        return exclusion;
    }

    /// <summary>Exactly these colliders.</summary>
    public static QueryExclusion Of(params Collider[] colliders)
    {
        var exclusion = new QueryExclusion(null);
        foreach (Collider c in colliders) exclusion._colliders.Add(c);
        return exclusion;
    }

    public void Add(Collider collider) => _colliders.Add(collider);

    public bool Contains(Collider collider)
        => _colliders.Contains(collider) || (_root is not null && _root && collider.Transform.IsChildOf(_root));
}
