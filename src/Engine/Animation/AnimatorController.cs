/*
 * Builds and holds the shared data that animators play from. The constructor creates the base
 * layer, and the state members forward to it; further layers are appended on top. Parameters sit
 * in a list for access by position, with a dictionary mapping each name to that position.
 * Structural edits, here and in the layers and states that call back through their controller,
 * raise a version number so that bindings made against the earlier structure can be recognised as
 * stale.
 */
namespace Engine;

/// <summary>
/// An animator's asset: parameters and layers of state machines, each with its states, their
/// motions and transitions. One controller can drive many animators; each keeps its own
/// parameter values, layer weights and playback. The members about states speak of the base layer.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    readonly List<AnimatorControllerParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its position in _parameters, so both must grow together; a reordered or
    /// shortened list would leave these positions wrong.
    /// </summary>
    readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorControllerLayer> _layers = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        // Goes in at index 0, which playback treats as the base: its weight is fixed at 1 and its
        // pose replaces the incoming one instead of blending.
        _layers.Add(new AnimatorControllerLayer(this, 0, BaseLayerName, null, 1f));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;
    public AnimatorControllerLayer BaseLayer => _layers[0];

    public IReadOnlyList<AnimatorState> States => BaseLayer.States;
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => BaseLayer.AnyStateTransitions;

    public AnimatorState? DefaultState
    {
        get => BaseLayer.DefaultState;
        // Throws for a state of another layer. Null is accepted, and the next state added to the
        // base layer then becomes the default.
        set => BaseLayer.DefaultState = value;
    }

    /// <summary>Bumped by changes that animators must bind again for.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Reached also from a layer's mask setter and AddState, and from a state's motion setter;
    /// adding transitions or changing speeds and weights does not come here.
    /// </summary>
    internal void Changed() => Version++;

    /// <summary>A layer over the ones added before it, posing the bones of <paramref name="mask"/> (all when null).</summary>
    public AnimatorControllerLayer AddLayer(string name, BoneMask? mask = null, float weight = 1f)
    {
        foreach (AnimatorControllerLayer l in _layers)
            if (l.Name == name) throw new ArgumentException($"layer '{name}' exists already", nameof(name));
        // The count before the append becomes the layer's index, so it matches the list position:
        // the first added layer gets 1. Playback looks up bindings and masks by that index.
        var layer = new AnimatorControllerLayer(this, _layers.Count, name, mask, weight);
        _layers.Add(layer);
        Changed();
        return layer;
    }

    public AnimatorControllerLayer? FindLayer(string name)
    {
        foreach (AnimatorControllerLayer l in _layers)
            if (l.Name == name) return l;
        return null;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type)
    {
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' exists already", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        // Must run before the append, while Count is still the new parameter's position.
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(parameter);
        Changed();
        return parameter;
    }

    public AnimatorControllerParameter AddFloat(string name, float value = 0f)
    {
        AnimatorControllerParameter p = AddParameter(name, AnimatorParameterType.Float);
        // Set after the version was raised; changing a default later does not raise it again.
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

    public AnimatorState AddState(string name, Motion? motion = null, float speed = 1f) => BaseLayer.AddState(name, motion, speed);

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination) => BaseLayer.AddAnyStateTransition(destination);

    public AnimatorState? FindState(string name) => BaseLayer.FindState(name);

    /// <summary>
    /// Case-sensitive; an unknown name gives -1, which callers must check before indexing.
    /// </summary>
    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    public override string ToString() => Name;
}
