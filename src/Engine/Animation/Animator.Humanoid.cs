namespace Engine;

// The humanoid bone map: named bones looked up once and kept until one goes away.
public sealed partial class Animator
{
    HumanBoneMap? _boneMap;
    Transform?[]? _bones;

    /// <summary>Names the rig's bones; setting it binds the controller again, since layer masks may name bones.</summary>
    public HumanBoneMap? BoneMap
    {
        get => _boneMap;
        set
        {
            if (ReferenceEquals(_boneMap, value)) return;
            _boneMap = value;
            _bones = null;
            // Forgetting the bindings makes the next update bind again with the new map.
            _bindings.RestoreAndClear();
        }
    }

    public bool IsHuman => _boneMap is not null;

    /// <summary>The transform of a named bone; null without a bone map or when the rig lacks the bone.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        if (_boneMap is null) return null;
        Transform? found = _bones?[(int)bone];
        if (_bones is null || (found is not null && found.IsDestroyed)) found = ResolveBones()[(int)bone];
        return found;
    }

    Transform?[] ResolveBones()
    {
        _bones ??= new Transform?[HumanBoneMap.BoneCount];
        for (int i = 0; i < _bones.Length; i++)
        {
            string? path = _boneMap!.PathOf((HumanBone)i);
            Transform? bone = path is null ? null : path.Length == 0 ? Transform : Transform.Find(path);
            if (path is not null && bone is null) WarnOnce("bone " + path, $"Animator on '{Name}': bone map '{_boneMap.Name}' puts {(HumanBone)i} at '{path}', but there is no such object.");
            _bones[i] = bone;
        }
        return _bones;
    }
}
