namespace Engine;

/// <summary>
/// The part of a rig a layer may pose: named humanoid bones and paths under the animator, each
/// with everything below it unless told otherwise. What a layer's mask leaves out is posed by
/// the layers under it.
/// </summary>
public sealed class BoneMask
{
    readonly List<(HumanBone Bone, bool Below)> _bones = new();
    readonly List<(string Path, bool Below)> _paths = new();

    public BoneMask(string name) => Name = name;

    public string Name { get; }

    public BoneMask Add(HumanBone bone, bool withChildren = true)
    {
        _bones.Add((bone, withChildren));
        return this;
    }

    public BoneMask Add(string path, bool withChildren = true)
    {
        _paths.Add((path.Trim('/'), withChildren));
        return this;
    }

    /// <summary>Whether the mask lets a layer pose <paramref name="target"/> of the animator at <paramref name="root"/>.</summary>
    internal bool Includes(Transform root, Transform target, HumanBoneMap? map)
    {
        foreach ((HumanBone bone, bool below) in _bones)
            if (map?.PathOf(bone) is { } path && Covers(root, path, below, target)) return true;
        foreach ((string path, bool below) in _paths)
            if (Covers(root, path, below, target)) return true;
        return false;
    }

    static bool Covers(Transform root, string path, bool below, Transform target)
    {
        Transform? top = path.Length == 0 ? root : root.Find(path);
        if (top is null) return false;
        return below ? target.IsChildOf(top) : ReferenceEquals(target, top);
    }

    public override string ToString() => Name;
}
