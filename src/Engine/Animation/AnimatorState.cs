namespace Engine;

/// <summary>A state of an animator controller: a clip played at a speed, and its transitions in the order they are tried.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> TransitionList = new();

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, float speed)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public AnimatorController Controller { get; }
    internal int Index { get; }
    public string Name { get; }

    /// <summary>The clip; a state without one holds the controller's default values for a second per pass.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Controller.Changed();
        }
    }

    AnimationClip? _clip;

    public float Speed { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => TransitionList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        TransitionList.Add(transition);
        return transition;
    }

    /// <summary>Seconds of one pass of the clip; 1 for a state without a clip or with an empty one.</summary>
    internal float PassLength => _clip is { Length: > 0f } clip ? clip.Length : 1f;

    public override string ToString() => Name;
}
