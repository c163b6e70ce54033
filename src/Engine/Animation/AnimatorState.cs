namespace Engine;

/// <summary>A state of a controller's layer: a motion played at a speed, and its transitions in the order they are tried.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> TransitionList = new();
    Motion? _motion;

    internal AnimatorState(AnimatorControllerLayer layer, int index, string name, Motion? motion, float speed)
    {
        Layer = layer;
        Index = index;
        Name = name;
        _motion = motion;
        Speed = speed;
    }

    public AnimatorControllerLayer Layer { get; }
    public AnimatorController Controller => Layer.Controller;
    internal int Index { get; }
    public string Name { get; }

    /// <summary>The clip or blend tree; a state without one holds the poses below it for a second per pass.</summary>
    public Motion? Motion
    {
        get => _motion;
        set
        {
            _motion = value;
            Controller.Changed();
        }
    }

    /// <summary>The motion when it is a single clip.</summary>
    public AnimationClip? Clip
    {
        get => _motion as AnimationClip;
        set => Motion = value;
    }

    public float Speed { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => TransitionList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        if (!ReferenceEquals(destination.Layer, Layer)) throw new ArgumentException("the state belongs to another layer", nameof(destination));
        var transition = new AnimatorStateTransition(destination);
        TransitionList.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
