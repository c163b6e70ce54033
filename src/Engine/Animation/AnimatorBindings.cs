/*
 * Resolves the curve paths of a controller's clips to objects and writes poses to them. Bind goes
 * through the states of each layer and gives each distinct path and property an index into
 * _scalars, and each rotation path an index into _rotations; bound clips, poses, Defaults and
 * masks all share that numbering. Matches tells the animator when the numbering is out of date.
 * RestoreAndClear must run before a new Bind, because Bind adds to the lists without emptying them
 * and reads the rest pose from the objects as they stand.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// What an animator's controller drives, resolved to the objects under the animator: plain
/// value channels and bone rotation channels, each with the value it had when bound (the rest
/// pose, written wherever no playing motion drives it); every state's motion bound to those
/// channels; and each layer's mask over them. Poses are arrays, so evaluation allocates nothing.
/// </summary>
internal sealed partial class AnimatorBindings
{
    /// <summary>
    /// A channel's position in this list is its index in pose.Scalars, so entries are only appended
    /// until the whole list is cleared.
    /// </summary>
    readonly List<Binding> _scalars = new();
    readonly List<TransformTarget> _rotations = new();
    /// <summary>
    /// Holds one target per object, shared by its scalar and rotation channels; _rotations points
    /// to the same instances.
    /// </summary>
    readonly List<TransformTarget> _transforms = new();
    readonly List<ColorTarget> _colors = new();
    readonly List<(Motion Motion, int Version)> _motionVersions = new();

    /// <summary>Per layer, per state: the state's bound motion.</summary>
    public BoundMotion[][] States { get; private set; } = [];

    /// <summary>Per layer: which channels its mask lets through (null: all).</summary>
    public bool[]?[] ScalarMasks { get; private set; } = [];
    public bool[]?[] RotationMasks { get; private set; } = [];

    public AnimationPose Defaults { get; } = new();
    public int ScalarCount => _scalars.Count;
    public int RotationCount => _rotations.Count;
    public bool IsEmpty => _scalars.Count == 0 && _rotations.Count == 0;
    /// <summary>
    /// Set to -1 while nothing is bound.
    /// </summary>
    int _controllerVersion = -1;

    /// <summary>True while the controller and its motions are as they were when bound.</summary>
    public bool Matches(AnimatorController controller)
    {
        // Runs at each animation step, so it compares numbers only. A changed version on one
        // recorded clip or blend tree is enough to make the animator bind everything again.
        if (controller.Version != _controllerVersion) return false;
        for (int i = 0; i < _motionVersions.Count; i++)
            if (_motionVersions[i].Motion.Version != _motionVersions[i].Version) return false;
        return true;
    }

    public void Bind(AnimatorController controller, Transform root, string owner, HumanBoneMap? boneMap, Func<string, int> floatParameter)
    {
        // These tables last for one Bind. Two clips that animate the same property at the same
        // path get the same index, so their values meet in one slot of the pose when states or
        // layers are blended.
        var scalarKeys = new Dictionary<(string, AnimatedProperty), int>();
        var rotationKeys = new Dictionary<string, int>(StringComparer.Ordinal);
        var clips = new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        var reported = new HashSet<string>();
        var seen = new HashSet<Motion>(ReferenceEqualityComparer.Instance);

        void Report(AnimationClip clip, string what, string path, string problem)
        {
            if (reported.Add(path + "|" + what))
                Log.Warning($"Animator on '{owner}': clip '{clip.Name}' animates {what} at '{path}', but {problem}.");
        }

        ClipBinding BindClip(AnimationClip clip)
        {
            if (clips.TryGetValue(clip, out ClipBinding? bound)) return bound;
            var scalars = new int[clip.CurveList.Count];
            for (int c = 0; c < scalars.Length; c++)
            {
                AnimationClipCurve curve = clip.CurveList[c];
                if (!scalarKeys.TryGetValue((curve.Path, curve.Property), out int index))
                {
                    index = ResolveScalar(root, curve.Path, curve.Property, out string? problem);
                    if (problem is not null) Report(clip, curve.Property.ToString(), curve.Path, problem);
                    // A failed lookup is stored as -1 too, so later clips with the same curve
                    // neither search nor warn again.
                    scalarKeys[(curve.Path, curve.Property)] = index;
                }
                // Runs parallel to the clip's curves: entry c is the channel of curve c, or -1
                // when it has no target.
                scalars[c] = index;
            }
            var rotations = new int[clip.RotationList.Count];
            for (int r = 0; r < rotations.Length; r++)
            {
                string path = clip.RotationList[r].Path;
                if (!rotationKeys.TryGetValue(path, out int index))
                {
                    index = ResolveRotation(root, path);
                    if (index < 0) Report(clip, "the rotation", path, "there is no such object");
                    rotationKeys[path] = index;
                }
                rotations[r] = index;
            }
            bound = new ClipBinding(clip, scalars, rotations);
            clips[clip] = bound;
            return bound;
        }

        // Handed to BoundMotion, so a clip it asks for has its version recorded as well as its
        // curves bound.
        ClipBinding Track(AnimationClip clip)
        {
            Remember(clip);
            return BindClip(clip);
        }

        void Remember(Motion motion)
        {
            // Skips motions already recorded, which also ends the recursion if a tree contains
            // itself.
            if (!seen.Add(motion)) return;
            _motionVersions.Add((motion, motion.Version));
            if (motion is BlendTree tree)
                foreach (BlendTreeChild child in tree.Children)
                    if (child.Motion is BlendTree) Remember(child.Motion);
        }

        IReadOnlyList<AnimatorControllerLayer> layers = controller.Layers;
        States = new BoundMotion[layers.Count][];
        for (int l = 0; l < layers.Count; l++)
        {
            IReadOnlyList<AnimatorState> states = layers[l].States;
            States[l] = new BoundMotion[states.Count];
            for (int s = 0; s < states.Count; s++)
            {
                if (states[s].Motion is { } motion) Remember(motion);
                // A state without a motion still gets an entry, so positions in States[l] equal
                // the controller's state indices.
                States[l][s] = new BoundMotion(states[s].Motion, Track, floatParameter);
            }
        }
        // Must follow the loop above, which sets the Euler and rotation flags while it resolves
        // curves.
        WarnEulerUnderRotation(owner);

        // The channel counts are final only now. The values read are those the objects had before
        // this binding wrote to them, which is what RestoreAndClear later puts back.
        Defaults.Resize(_scalars.Count, _rotations.Count);
        for (int i = 0; i < _scalars.Count; i++) Defaults.Scalars[i] = _scalars[i].Read();
        for (int i = 0; i < _rotations.Count; i++) Defaults.Rotations[i] = _rotations[i].RestRotation;
        BindMasks(layers, root, boneMap);
        _controllerVersion = controller.Version;
    }

    void BindMasks(IReadOnlyList<AnimatorControllerLayer> layers, Transform root, HumanBoneMap? boneMap)
    {
        ScalarMasks = new bool[]?[layers.Count];
        RotationMasks = new bool[]?[layers.Count];
        // Starts at 1, so a mask on the base layer is not read and its entries stay null, letting
        // all channels through.
        for (int l = 1; l < layers.Count; l++)
        {
            if (layers[l].Mask is not { } mask) continue;
            var scalars = new bool[_scalars.Count];
            // The mask is asked about the owning object, so channels of one object are let through
            // or blocked together.
            for (int i = 0; i < scalars.Length; i++) scalars[i] = mask.Includes(root, _scalars[i].Owner, boneMap);
            var rotations = new bool[_rotations.Count];
            for (int i = 0; i < rotations.Length; i++) rotations[i] = mask.Includes(root, _rotations[i].Transform, boneMap);
            ScalarMasks[l] = scalars;
            RotationMasks[l] = rotations;
        }
    }

    void WarnEulerUnderRotation(string owner)
    {
        foreach (TransformTarget t in _transforms)
            if (t.DrivesEuler && t.DrivesRotation)
                Log.Warning($"Animator on '{owner}': '{t.Transform.Name}' has both Euler and rotation curves; the rotation curves win.");
    }

    /// <summary>Writes every channel's bound value back and forgets the bindings.</summary>
    public void RestoreAndClear()
    {
        // Has to come before the lists are cleared, since Apply reaches the objects through them.
        if (!IsEmpty) Apply(Defaults);
        _scalars.Clear();
        _rotations.Clear();
        _transforms.Clear();
        _colors.Clear();
        _motionVersions.Clear();
        States = [];
        ScalarMasks = [];
        RotationMasks = [];
        Defaults.Resize(0, 0);
        _controllerVersion = -1;
    }

    /// <summary>
    /// The pose must have been sized to ScalarCount and RotationCount, as the loops index its
    /// arrays up to those counts. Animating X, Y and Z of one position takes three Stage calls but
    /// at most one write to the transform.
    /// </summary>
    public void Apply(AnimationPose pose)
    {
        for (int i = 0; i < _transforms.Count; i++) _transforms[i].Begin();
        for (int i = 0; i < _colors.Count; i++) _colors[i].Begin();
        float[] scalars = pose.Scalars;
        for (int i = 0; i < _scalars.Count; i++) _scalars[i].Stage(scalars[i]);
        Quaternion[] rotations = pose.Rotations;
        for (int i = 0; i < _rotations.Count; i++) _rotations[i].StageRotation(rotations[i]);
        for (int i = 0; i < _transforms.Count; i++) _transforms[i].Commit();
        for (int i = 0; i < _colors.Count; i++) _colors[i].Commit();
    }

    /// <summary>
    /// Each successful call appends a new channel, so BindClip looks in scalarKeys first. On
    /// failure it returns -1 and names the problem for the warning.
    /// </summary>
    int ResolveScalar(Transform root, string path, AnimatedProperty property, out string? problem)
    {
        problem = null;
        // An empty path means the animator's own object.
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
                binding = new Binding(property, target, alpha);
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
            // The guard catches only objects without a rect transform; on a RectTransform these
            // properties go on to the default case.
            case AnimatedProperty.AnchoredPositionX or AnimatedProperty.AnchoredPositionY when target is not RectTransform:
                problem = "that object has no rect transform";
                return -1;
            default:
                TransformTarget transform = TransformTargetFor(target);
                transform.Drives(property);
                binding = new Binding(property, transform);
                break;
        }
        _scalars.Add(binding);
        return _scalars.Count - 1;
    }

    int ResolveRotation(Transform root, string path)
    {
        Transform? target = path.Length == 0 ? root : root.Find(path);
        if (target is null) return -1;
        TransformTarget transform = TransformTargetFor(target);
        // Makes Commit take the staged quaternion over any Euler angles on the same object.
        transform.DrivesRotation = true;
        _rotations.Add(transform);
        return _rotations.Count - 1;
    }

    TransformTarget TransformTargetFor(Transform transform)
    {
        // One target per object is required, not just cheaper. If X and Y of a position sat in two
        // targets, each would load the old vector in Begin, and the second Commit would write the
        // old X back over the new one.
        foreach (TransformTarget t in _transforms)
            if (ReferenceEquals(t.Transform, transform)) return t;
        var found = new TransformTarget(transform);
        _transforms.Add(found);
        return found;
    }

    ColorTarget? ColorTargetFor(Transform transform)
    {
        // Reusing the target also means that R, G, B and A of one renderer share a single cloned
        // material.
        foreach (ColorTarget c in _colors)
            if (ReferenceEquals(c.Owner, transform)) return c;
        ColorTarget? target = null;
        IAnimatedColor? graphic = transform.GetComponent<IAnimatedColor>();
        // A graphic is preferred when the object has a mesh renderer as well.
        if (graphic is not null) target = new ColorTarget(transform, graphic, null);
        else if (transform.GetComponent<MeshRenderer>() is { Material: not null } renderer)
        {
            // Materials are shared between renderers; animate this renderer's own copy.
            renderer.Material = renderer.Material.Clone();
            target = new ColorTarget(transform, null, renderer.Material);
        }
        // When neither is found, null goes back to ResolveScalar, which reports that there is no
        // colour to animate.
        if (target is not null) _colors.Add(target);
        return target;
    }
}
