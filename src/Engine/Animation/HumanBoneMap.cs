namespace Engine;

/// <summary>
/// Where a humanoid rig keeps each named bone: a path relative to the animator's object. One map
/// serves every character built from the same rig. The IK solvers take each bone's forward (+Z)
/// in the rest pose as the way the character faces.
/// </summary>
public sealed class HumanBoneMap
{
    public static readonly int BoneCount = Enum.GetValues<HumanBone>().Length;

    readonly string?[] _paths = new string?[BoneCount];

    public HumanBoneMap(string name = "Humanoid") => Name = name;

    public string Name { get; }

    public HumanBoneMap Set(HumanBone bone, string path)
    {
        _paths[(int)bone] = path.Trim('/');
        return this;
    }

    /// <summary>The bone's path, or null when the rig has no such bone.</summary>
    public string? PathOf(HumanBone bone) => _paths[(int)bone];

    public override string ToString() => Name;
}
