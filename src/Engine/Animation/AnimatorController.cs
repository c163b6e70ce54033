namespace Engine;

/// <summary>
/// An animator's state machine asset: parameters, states with their clips and transitions,
/// a default state and transitions from any state. One controller can drive many animators;
/// each keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> _parameters = new();
    readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorState> _states = new();
    readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    internal readonly List<AnimatorStateTransition> AnyStateList = new();
    AnimatorState? _default;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried before the current state's own, from whichever state plays.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => AnyStateList;

    /// <summary>Where animators start; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            if (value is not null && !ReferenceEquals(value.Controller, this))
                throw new ArgumentException("the state belongs to another controller", nameof(value));
            _default = value;
        }
    }

    /// <summary>Bumped by changes that animators must bind again for.</summary>
    internal int Version { get; private set; }

    internal void Changed() => Version++;

    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type)
    {
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' exists already", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(parameter);
        Changed();
        return parameter;
    }

    public AnimatorControllerParameter AddFloat(string name, float value = 0f)
    {
        AnimatorControllerParameter p = AddParameter(name, AnimatorParameterType.Float);
        p.DefaultFloat = value;
        return p;
    }

    public AnimatorControllerParameter AddInt(string name, int value = 0)
    {
        AnimatorControllerParameter p = AddParameter(name, AnimatorParameterType.Int);
        p.DefaultInt = value;
        return p;
    }

    public AnimatorControllerParameter AddBool(string name, bool value = false)
    {
        AnimatorControllerParameter p = AddParameter(name, AnimatorParameterType.Bool);
        p.DefaultBool = value;
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (_stateIndex.ContainsKey(name)) throw new ArgumentException($"state '{name}' exists already", nameof(name));
        var state = new AnimatorState(this, _states.Count, name, clip, speed);
        _stateIndex[name] = _states.Count;
        _states.Add(state);
        _default ??= state;
        Changed();
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        AnyStateList.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateIndex.TryGetValue(name, out int i) ? _states[i] : null;

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;
    internal int StateIndex(string name) => _stateIndex.TryGetValue(name, out int i) ? i : -1;

    public override string ToString() => Name;
}
