namespace Engine;

/// <summary>
/// One state machine of a controller: its states, transitions from any state and default state,
/// and how it lays its pose over the layers below (a weight, a bone mask, the rotation blend).
/// The first layer of a controller, "Base Layer", always weighs 1 and poses the whole rig.
/// </summary>
public sealed class AnimatorControllerLayer
{
    readonly List<AnimatorState> _states = new();
    readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    internal readonly List<AnimatorStateTransition> AnyStateList = new();
    AnimatorState? _default;
    BoneMask? _mask;

    internal AnimatorControllerLayer(AnimatorController controller, int index, string name, BoneMask? mask, float weight)
    {
        Controller = controller;
        Index = index;
        Name = name;
        _mask = mask;
        DefaultWeight = weight;
    }

    public AnimatorController Controller { get; }
    public int Index { get; }
    public string Name { get; }

    /// <summary>The weight every animator starts this layer at; the base layer ignores it.</summary>
    public float DefaultWeight { get; set; }

    /// <summary>The bones this layer poses; null poses all of them.</summary>
    public BoneMask? Mask
    {
        get => _mask;
        set
        {
            _mask = value;
            Controller.Changed();
        }
    }

    /// <summary>How this layer's rotations blend into those below, and between its states in a cross-fade.</summary>
    public RotationInterpolation RotationBlend { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried before the current state's own, from whichever state plays.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => AnyStateList;

    /// <summary>Where animators start; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            if (value is not null && !ReferenceEquals(value.Layer, this))
                throw new ArgumentException("the state belongs to another layer", nameof(value));
            _default = value;
        }
    }

    public AnimatorState AddState(string name, Motion? motion = null, float speed = 1f)
    {
        if (_stateIndex.ContainsKey(name)) throw new ArgumentException($"state '{name}' exists already in layer '{Name}'", nameof(name));
        var state = new AnimatorState(this, _states.Count, name, motion, speed);
        _stateIndex[name] = _states.Count;
        _states.Add(state);
        _default ??= state;
        Controller.Changed();
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (!ReferenceEquals(destination.Layer, this)) throw new ArgumentException("the state belongs to another layer", nameof(destination));
        var transition = new AnimatorStateTransition(destination);
        AnyStateList.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateIndex.TryGetValue(name, out int i) ? _states[i] : null;

    internal int StateIndex(string name) => _stateIndex.TryGetValue(name, out int i) ? i : -1;

    public override string ToString() => Name;
}
