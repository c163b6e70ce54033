namespace Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: slows and stops with the time scale.</summary>
    Normal,
    /// <summary>Real time: runs on while the game is paused (interface animations).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects under it: the
/// parameters, each layer's state machine with its cross-fades, the pose laid layer over layer,
/// and the clip events. With a <see cref="HumanBoneMap"/> it names the rig's bones and solves
/// look-at and limb goals. All animators advance at the frame's animation step; then components
/// implementing <see cref="IAnimatorIK"/> set goals and the animator solves them; the late
/// per-frame pass may still turn bones after that, and what it writes is what is drawn.
/// </summary>
public sealed partial class Animator : Behaviour
{
    AnimatorController? _controller;
    float[] _floats = [];
    int[] _ints = [];
    bool[] _bools = [];
    HashSet<string>? _warned;
    bool _registered;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _bindings.RestoreAndClear();
            _controller = value;
            ResetParameters();
            ResetPlayback();
        }
    }

    /// <summary>Multiplies the speed of every state and cross-fade.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    // ---- parameters ----

    public void SetFloat(string name, float value)
    {
        int i = Parameter(name, AnimatorParameterType.Float);
        if (i >= 0) _floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Parameter(name, AnimatorParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name, AnimatorParameterType.Bool);
        if (i >= 0) _bools[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Bool);
        return i >= 0 && _bools[i];
    }

    /// <summary>Sets the trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i >= 0) _bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i >= 0) _bools[i] = false;
    }

    /// <summary>
    /// Puts the animated properties back to their values before animation, and the
    /// parameters and state machine back to the start; the objects are looked up again
    /// at the next update.
    /// </summary>
    public void Rebind()
    {
        _bindings.RestoreAndClear();
        ResetParameters();
        ResetPlayback();
    }

    /// <summary>The parameter's index after checking it exists with that type; -1 (and a warning, once per name) otherwise.</summary>
    int Parameter(string name, AnimatorParameterType type)
    {
        if (_controller is null)
        {
            WarnOnce("", $"Animator on '{Name}' has no controller; parameter '{name}' is ignored.");
            return -1;
        }
        SyncParameters();
        int i = _controller.ParameterIndex(name);
        if (i < 0)
        {
            WarnOnce(name, $"Animator on '{Name}': parameter '{name}' does not exist.");
            return -1;
        }
        AnimatorParameterType actual = _controller.Parameters[i].Type;
        if (actual != type)
        {
            WarnOnce(name, $"Animator on '{Name}': parameter '{name}' is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }

    void WarnOnce(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key)) Log.Warning(message);
    }

    /// <summary>Keeps the value arrays as long as the controller's parameter list; new parameters start at their defaults.</summary>
    void SyncParameters()
    {
        IReadOnlyList<AnimatorControllerParameter> parameters = _controller!.Parameters;
        if (_floats.Length == parameters.Count) return;
        int old = _floats.Length;
        Array.Resize(ref _floats, parameters.Count);
        Array.Resize(ref _ints, parameters.Count);
        Array.Resize(ref _bools, parameters.Count);
        for (int i = old; i < parameters.Count; i++) SetDefault(i, parameters[i]);
    }

    void ResetParameters()
    {
        _floats = [];
        _ints = [];
        _bools = [];
        if (_controller is not null) SyncParameters();
    }

    void SetDefault(int i, AnimatorControllerParameter p)
    {
        _floats[i] = p.DefaultFloat;
        _ints[i] = p.DefaultInt;
        _bools[i] = p.Type == AnimatorParameterType.Bool && p.DefaultBool;
    }

    internal bool ConditionHolds(in AnimatorCondition condition)
    {
        int i = _controller!.ParameterIndex(condition.Parameter);
        if (i < 0) return false;
        float threshold = condition.Threshold;
        switch (_controller.Parameters[i].Type)
        {
            case AnimatorParameterType.Float:
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => _floats[i] > threshold,
                    AnimatorConditionMode.Less => _floats[i] < threshold,
                    _ => false,
                };
            case AnimatorParameterType.Int:
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => _ints[i] > threshold,
                    AnimatorConditionMode.Less => _ints[i] < threshold,
                    AnimatorConditionMode.Equals => _ints[i] == (int)MathF.Round(threshold),
                    AnimatorConditionMode.NotEqual => _ints[i] != (int)MathF.Round(threshold),
                    _ => false,
                };
            default:
                return condition.Mode switch
                {
                    AnimatorConditionMode.If => _bools[i],
                    AnimatorConditionMode.IfNot => !_bools[i],
                    _ => false,
                };
        }
    }

    internal void ConsumeTriggers(AnimatorStateTransition transition)
    {
        List<AnimatorCondition> conditions = transition.ConditionList;
        for (int c = 0; c < conditions.Count; c++)
        {
            int i = _controller!.ParameterIndex(conditions[c].Parameter);
            if (i >= 0 && _controller.Parameters[i].Type == AnimatorParameterType.Trigger) _bools[i] = false;
        }
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        if (_registered) return;
        World.Animation.Add(this);
        _registered = true;
        // The first update after enabling poses the current time: time spent disabled does not count.
        _holdTime = true;
    }

    protected internal override void OnDisable()
    {
        if (!_registered) return;
        World.Animation.Remove(this);
        _registered = false;
    }
}
