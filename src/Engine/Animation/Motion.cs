namespace Engine;

/// <summary>What a state plays: a clip, or a blend tree of motions weighted by parameters.</summary>
public abstract class Motion
{
    private protected Motion(string name) => Name = name;

    public string Name { get; }

    /// <summary>Bumped by every change, so animators bound to the motion bind again.</summary>
    internal int Version { get; private protected set; }

    public override string ToString() => Name;
}
