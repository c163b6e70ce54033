namespace Engine;

// The layers' playback: state machines, cross-fades, the pose laid layer over layer, the events.
public sealed partial class Animator
{
    readonly AnimatorBindings _bindings = new();
    readonly List<string> _dueEvents = new();
    readonly AnimationPose _pose = new();
    readonly AnimationPose _scratch = new();
    readonly PoseAccumulator _sums = new();
    AnimatorLayerPlayback[] _layers = [];
    bool _holdTime;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    public string GetLayerName(int layerIndex)
        => _controller is { } c && (uint)layerIndex < (uint)c.Layers.Count ? c.Layers[layerIndex].Name : "";

    /// <summary>The layer's index by name; -1 when the controller has no such layer.</summary>
    public int GetLayerIndex(string layerName) => _controller?.FindLayer(layerName)?.Index ?? -1;

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex, "GetLayerWeight")?.Weight ?? 0f;

    /// <summary>How much of a layer's pose lies over the layers below, 0 to 1; the base layer always weighs 1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Layer(layerIndex, "SetLayerWeight") is { } layer && layerIndex > 0) layer.Weight = Mathf.Clamp01(weight);
    }

    /// <summary>
    /// Plays a state at once, from <paramref name="normalizedTime"/>; without a time the state
    /// starts from its beginning unless it is already playing, when it goes on undisturbed.
    /// The name may be plain (the first layer that has it) or "Layer Name.State Name".
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity) => Play(stateName, -1, normalizedTime);

    /// <summary>Plays a state of one layer (-1: the first layer that has it).</summary>
    public void Play(string stateName, int layer, float normalizedTime = float.NegativeInfinity)
    {
        (AnimatorLayerPlayback? playback, int state) = FindState(stateName, layer, "Play");
        if (playback is null) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state == playback.Current.State && !playback.Fading) return;
            normalizedTime = 0f;
        }
        playback.Enter(state, normalizedTime, 0f);
    }

    /// <summary>Fades from what plays now into a state over <paramref name="duration"/> seconds, starting it from <paramref name="normalizedTime"/>.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f) => CrossFade(stateName, duration, -1, normalizedTime);

    public void CrossFade(string stateName, float duration, int layer, float normalizedTime = 0f)
    {
        (AnimatorLayerPlayback? playback, int state) = FindState(stateName, layer, "CrossFade");
        playback?.Enter(state, normalizedTime, duration);
    }

    /// <summary>The state a layer plays (during a cross-fade, the one being left).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
        => Layer(layerIndex, null)?.CurrentInfo(BoundStates(layerIndex)) ?? default;

    /// <summary>During a cross-fade, the state being entered; otherwise nothing (no name).</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex = 0)
        => Layer(layerIndex, null)?.NextInfo(BoundStates(layerIndex)) ?? default;

    public bool IsInTransition(int layerIndex = 0) => Layer(layerIndex, null)?.Fading ?? false;

    BoundMotion[]? BoundStates(int layerIndex)
        => (uint)layerIndex < (uint)_bindings.States.Length ? _bindings.States[layerIndex] : null;

    /// <summary>The layer's playback, made when the controller gained layers; null (and a warning when asked for an operation) when there is none.</summary>
    AnimatorLayerPlayback? Layer(int layerIndex, string? operation)
    {
        if (_controller is null) return null;
        SyncLayers();
        if ((uint)layerIndex < (uint)_layers.Length) return _layers[layerIndex];
        if (operation is not null) WarnOnce("layer " + layerIndex, $"Animator on '{Name}': {operation} names layer {layerIndex}, but the controller has {_layers.Length}.");
        return null;
    }

    (AnimatorLayerPlayback? Playback, int State) FindState(string stateName, int layer, string operation)
    {
        if (_controller is null)
        {
            WarnOnce("", $"Animator on '{Name}' has no controller; {operation}('{stateName}') is ignored.");
            return (null, -1);
        }
        SyncLayers();
        for (int l = 0; l < _layers.Length; l++)
        {
            if (layer >= 0 && l != layer) continue;
            int state = StateIn(_layers[l].Layer, stateName);
            if (state >= 0) return (_layers[l], state);
        }
        Log.Warning($"Animator on '{Name}': {operation} found no state '{stateName}'{(layer >= 0 ? $" in layer {layer}" : "")}.");
        return (null, -1);
    }

    /// <summary>A state by its plain name or by "Layer Name.State Name".</summary>
    static int StateIn(AnimatorControllerLayer layer, string name)
    {
        int state = layer.StateIndex(name);
        if (state < 0 && name.Length > layer.Name.Length + 1 && name[layer.Name.Length] == '.' && name.StartsWith(layer.Name, StringComparison.Ordinal))
            state = layer.StateIndex(name[(layer.Name.Length + 1)..]);
        return state;
    }

    void SyncLayers()
    {
        IReadOnlyList<AnimatorControllerLayer> layers = _controller!.Layers;
        if (_layers.Length == layers.Count) return;
        int old = _layers.Length;
        Array.Resize(ref _layers, layers.Count);
        for (int i = old; i < layers.Count; i++) _layers[i] = new AnimatorLayerPlayback(this, layers[i]);
    }

    void ResetPlayback() => _layers = [];

    /// <summary>One animation step: advance every layer, transitions, pose, events (the animation system's call).</summary>
    internal void Tick(float deltaTime)
    {
        AnimatorController? controller = _controller;
        if (controller is null) return;
        if (!_bindings.Matches(controller)) Bind(controller);
        float dt = _holdTime ? 0f : deltaTime * Speed;
        _holdTime = false;

        _dueEvents.Clear();
        BoundMotion[][] bound = _bindings.States;
        for (int l = 0; l < _layers.Length; l++) _layers[l].Advance(bound[l], _floats, dt, _dueEvents);

        if (!_bindings.IsEmpty)
        {
            _pose.CopyFrom(_bindings.Defaults);
            for (int l = 0; l < _layers.Length; l++) _layers[l].Evaluate(_bindings, _pose, _scratch, _sums);
            _bindings.Apply(_pose);
        }
        for (int i = 0; i < _dueEvents.Count; i++)
            GameObject.SendMessage(_dueEvents[i], null, SendMessageOptions.RequireReceiver);
    }

    void Bind(AnimatorController controller)
    {
        _bindings.RestoreAndClear();
        SyncParameters();
        SyncLayers();
        _bindings.Bind(controller, Transform, Name, _boneMap, FloatParameter);
        _pose.Resize(_bindings.ScalarCount, _bindings.RotationCount);
        _scratch.Resize(_bindings.ScalarCount, _bindings.RotationCount);
        _sums.Resize(_bindings.ScalarCount, _bindings.RotationCount);
        for (int l = 0; l < _layers.Length; l++) _layers[l].Rebound();
    }

    /// <summary>A blend tree's parameter: its index when it is a float, else -1 (read as 0) and a warning.</summary>
    int FloatParameter(string name)
    {
        int i = _controller!.ParameterIndex(name);
        if (i >= 0 && _controller.Parameters[i].Type == AnimatorParameterType.Float) return i;
        WarnOnce(name, $"Animator on '{Name}': blend parameter '{name}' is not a float parameter of the controller; it reads as 0.");
        return -1;
    }
}
