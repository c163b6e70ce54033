using System.Numerics;

namespace Engine;

/// <summary>
/// The properties an animator's controller drives, resolved to the objects under the
/// animator, with the value each had when bound (written whenever no clip of the playing
/// states drives it). Poses are arrays of values, one per property, so evaluation allocates
/// nothing.
/// </summary>
internal sealed class AnimatorBindings
{
    readonly List<Binding> _bindings = new();
    readonly List<TransformTarget> _transforms = new();
    readonly List<ColorTarget> _colors = new();

    /// <summary>Per state of the controller: for each curve of its clip, the binding it writes (-1 when unresolved).</summary>
    int[][] _curveMaps = [];
    int[] _clipVersions = [];

    public float[] Defaults { get; private set; } = [];
    public int Count => _bindings.Count;
    public int ControllerVersion { get; private set; } = -1;

    /// <summary>True while the controller and its clips are as they were when bound.</summary>
    public bool Matches(AnimatorController controller)
    {
        if (controller.Version != ControllerVersion) return false;
        IReadOnlyList<AnimatorState> states = controller.States;
        for (int i = 0; i < states.Count; i++)
            if ((states[i].Clip?.Version ?? -1) != _clipVersions[i]) return false;
        return true;
    }

    public void Bind(AnimatorController controller, Transform root, string owner)
    {
        var byKey = new Dictionary<(string, AnimatedProperty), int>();
        var missing = new HashSet<string>();
        IReadOnlyList<AnimatorState> states = controller.States;
        _curveMaps = new int[states.Count][];
        _clipVersions = new int[states.Count];
        for (int s = 0; s < states.Count; s++)
        {
            AnimationClip? clip = states[s].Clip;
            _clipVersions[s] = clip?.Version ?? -1;
            if (clip is null)
            {
                _curveMaps[s] = [];
                continue;
            }
            var map = new int[clip.CurveList.Count];
            for (int c = 0; c < map.Length; c++)
            {
                AnimationClipCurve curve = clip.CurveList[c];
                if (!byKey.TryGetValue((curve.Path, curve.Property), out int index))
                {
                    index = Resolve(root, curve.Path, curve.Property, out string? problem);
                    if (problem is not null && missing.Add(curve.Path + "|" + curve.Property))
                        Log.Warning($"Animator on '{owner}': clip '{clip.Name}' animates {curve.Property} at '{curve.Path}', but {problem}.");
                    byKey[(curve.Path, curve.Property)] = index;
                }
                map[c] = index;
            }
            _curveMaps[s] = map;
        }
        Defaults = new float[_bindings.Count];
        for (int i = 0; i < _bindings.Count; i++) Defaults[i] = _bindings[i].Read();
        ControllerVersion = controller.Version;
    }

    /// <summary>Writes every property's bound value back and forgets the bindings.</summary>
    public void RestoreAndClear()
    {
        if (_bindings.Count > 0) Apply(Defaults);
        _bindings.Clear();
        _transforms.Clear();
        _colors.Clear();
        _curveMaps = [];
        _clipVersions = [];
        Defaults = [];
        ControllerVersion = -1;
    }

    /// <summary>Fills <paramref name="pose"/> with the state's clip at a clip time, defaults elsewhere.</summary>
    public void Sample(AnimatorState state, float clipTime, float[] pose)
    {
        Array.Copy(Defaults, pose, Defaults.Length);
        AnimationClip? clip = state.Clip;
        if (clip is null) return;
        int[] map = _curveMaps[state.Index];
        List<AnimationClipCurve> curves = clip.CurveList;
        for (int c = 0; c < map.Length; c++)
            if (map[c] >= 0) pose[map[c]] = curves[c].Curve.Evaluate(clipTime);
    }

    public void Apply(float[] pose)
    {
        for (int i = 0; i < _transforms.Count; i++) _transforms[i].Begin();
        for (int i = 0; i < _colors.Count; i++) _colors[i].Begin();
        for (int i = 0; i < _bindings.Count; i++) _bindings[i].Stage(pose[i]);
        for (int i = 0; i < _transforms.Count; i++) _transforms[i].Commit();
        for (int i = 0; i < _colors.Count; i++) _colors[i].Commit();
    }

    int Resolve(Transform root, string path, AnimatedProperty property, out string? problem)
    {
        problem = null;
        Transform? target = path.Length == 0 ? root : root.Find(path);
        if (target is null)
        {
            problem = "there is no such object";
            return -1;
        }
        Binding binding;
        switch (property)
        {
            case AnimatedProperty.Alpha:
                IAnimatedAlpha? alpha = target.GetComponent<IAnimatedAlpha>();
                if (alpha is null)
                {
                    problem = "that object has no alpha to animate";
                    return -1;
                }
                binding = new Binding(property, alpha);
                break;
            case >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA:
                ColorTarget? colors = ColorTargetFor(target);
                if (colors is null)
                {
                    problem = "that object has no colour to animate";
                    return -1;
                }
                binding = new Binding(property, colors);
                break;
            case AnimatedProperty.AnchoredPositionX or AnimatedProperty.AnchoredPositionY when target is not RectTransform:
                problem = "that object has no rect transform";
                return -1;
            default:
                binding = new Binding(property, TransformTargetFor(target, property));
                break;
        }
        _bindings.Add(binding);
        return _bindings.Count - 1;
    }

    TransformTarget TransformTargetFor(Transform transform, AnimatedProperty property)
    {
        TransformTarget? found = null;
        foreach (TransformTarget t in _transforms)
            if (ReferenceEquals(t.Transform, transform)) found = t;
        if (found is null)
        {
            found = new TransformTarget(transform);
            _transforms.Add(found);
        }
        found.Drives(property);
        return found;
    }

    ColorTarget? ColorTargetFor(Transform transform)
    {
        foreach (ColorTarget c in _colors)
            if (ReferenceEquals(c.Owner, transform)) return c;
        ColorTarget? target = null;
        IAnimatedColor? graphic = transform.GetComponent<IAnimatedColor>();
        if (graphic is not null) target = new ColorTarget(transform, graphic, null);
        else if (transform.GetComponent<MeshRenderer>() is { Material: not null } renderer)
        {
            // Materials are shared between renderers; animate this renderer's own copy.
            renderer.Material = renderer.Material.Clone();
            target = new ColorTarget(transform, null, renderer.Material);
        }
        if (target is not null) _colors.Add(target);
        return target;
    }

    sealed class Binding
    {
        readonly AnimatedProperty _property;
        readonly TransformTarget? _transform;
        readonly ColorTarget? _color;
        readonly IAnimatedAlpha? _alpha;

        public Binding(AnimatedProperty property, TransformTarget transform) { _property = property; _transform = transform; }
        public Binding(AnimatedProperty property, ColorTarget color) { _property = property; _color = color; }
        public Binding(AnimatedProperty property, IAnimatedAlpha alpha) { _property = property; _alpha = alpha; }

        public float Read()
        {
            if (_alpha is not null) return _alpha.Alpha;
            if (_color is not null) return Channel(_color.Read(), _property);
            return _transform!.ReadRest(_property);
        }

        public void Stage(float value)
        {
            if (_alpha is not null)
            {
                if (_alpha.Alpha != value) _alpha.Alpha = value;
            }
            else if (_color is not null) _color.Stage(_property, value);
            else _transform!.Stage(_property, value);
        }

        static float Channel(Color c, AnimatedProperty p) => p switch
        {
            AnimatedProperty.ColorR => c.R,
            AnimatedProperty.ColorG => c.G,
            AnimatedProperty.ColorB => c.B,
            _ => c.A,
        };
    }

    /// <summary>Collects the animated components of one transform so each vector is written once.</summary>
    sealed class TransformTarget(Transform transform)
    {
        public readonly Transform Transform = transform;
        bool _position, _scale, _euler, _anchored;
        Vector3 _stagedPosition, _stagedScale, _stagedEuler;
        Vector2 _stagedAnchored;

        // Euler angles are taken once, at binding: reading them back from the rotation each
        // frame could flip to an equivalent triple and make a single animated axis jump.
        readonly Vector3 _restEuler = transform.LocalEulerAngles;

        public void Drives(AnimatedProperty p)
        {
            switch (p)
            {
                case <= AnimatedProperty.LocalPositionZ: _position = true; break;
                case <= AnimatedProperty.LocalScaleZ: _scale = true; break;
                case <= AnimatedProperty.LocalEulerZ: _euler = true; break;
                default: _anchored = true; break;
            }
        }

        public float ReadRest(AnimatedProperty p) => p switch
        {
            AnimatedProperty.LocalPositionX => Transform.LocalPosition.X,
            AnimatedProperty.LocalPositionY => Transform.LocalPosition.Y,
            AnimatedProperty.LocalPositionZ => Transform.LocalPosition.Z,
            AnimatedProperty.LocalScaleX => Transform.LocalScale.X,
            AnimatedProperty.LocalScaleY => Transform.LocalScale.Y,
            AnimatedProperty.LocalScaleZ => Transform.LocalScale.Z,
            AnimatedProperty.LocalEulerX => _restEuler.X,
            AnimatedProperty.LocalEulerY => _restEuler.Y,
            AnimatedProperty.LocalEulerZ => _restEuler.Z,
            AnimatedProperty.AnchoredPositionX => ((RectTransform)Transform).AnchoredPosition.X,
            _ => ((RectTransform)Transform).AnchoredPosition.Y,
        };

        public void Begin()
        {
            if (_position) _stagedPosition = Transform.LocalPosition;
            if (_scale) _stagedScale = Transform.LocalScale;
            if (_euler) _stagedEuler = _restEuler;
            if (_anchored) _stagedAnchored = ((RectTransform)Transform).AnchoredPosition;
        }

        public void Stage(AnimatedProperty p, float v)
        {
            switch (p)
            {
                case AnimatedProperty.LocalPositionX: _stagedPosition.X = v; break;
                case AnimatedProperty.LocalPositionY: _stagedPosition.Y = v; break;
                case AnimatedProperty.LocalPositionZ: _stagedPosition.Z = v; break;
                case AnimatedProperty.LocalScaleX: _stagedScale.X = v; break;
                case AnimatedProperty.LocalScaleY: _stagedScale.Y = v; break;
                case AnimatedProperty.LocalScaleZ: _stagedScale.Z = v; break;
                case AnimatedProperty.LocalEulerX: _stagedEuler.X = v; break;
                case AnimatedProperty.LocalEulerY: _stagedEuler.Y = v; break;
                case AnimatedProperty.LocalEulerZ: _stagedEuler.Z = v; break;
                case AnimatedProperty.AnchoredPositionX: _stagedAnchored.X = v; break;
                case AnimatedProperty.AnchoredPositionY: _stagedAnchored.Y = v; break;
            }
        }

        /// <summary>Writes only what changed, so an unchanged pose does not dirty the transform.</summary>
        public void Commit()
        {
            if (Transform.IsDestroyed) return;
            if (_position && Transform.LocalPosition != _stagedPosition) Transform.LocalPosition = _stagedPosition;
            if (_scale && Transform.LocalScale != _stagedScale) Transform.LocalScale = _stagedScale;
            if (_euler)
            {
                Quaternion rotation = Quaternion.Normalize(Rotation.Euler(_stagedEuler));
                if (Transform.LocalRotation != rotation) Transform.LocalRotation = rotation;
            }
            if (_anchored && Transform is RectTransform rect && rect.AnchoredPosition != _stagedAnchored) rect.AnchoredPosition = _stagedAnchored;
        }
    }

    /// <summary>A UI graphic's colour or a renderer's own material colour, written once per frame.</summary>
    sealed class ColorTarget(Transform owner, IAnimatedColor? graphic, Material? material)
    {
        public readonly Transform Owner = owner;
        Color _staged;

        public Color Read() => graphic?.Color ?? material!.Color;

        public void Begin() => _staged = Read();

        public void Stage(AnimatedProperty p, float v)
        {
            _staged = p switch
            {
                AnimatedProperty.ColorR => _staged with { R = v },
                AnimatedProperty.ColorG => _staged with { G = v },
                AnimatedProperty.ColorB => _staged with { B = v },
                _ => _staged with { A = v },
            };
        }

        public void Commit()
        {
            if (_staged == Read()) return;
            if (graphic is not null) graphic.Color = _staged;
            else material!.Color = _staged;
        }
    }
}
