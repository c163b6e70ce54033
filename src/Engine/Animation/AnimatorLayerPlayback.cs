namespace Engine;

/// <summary>
/// One layer's playback on one animator: the state playing and the one being faded out, the
/// layer's weight, and the pose the layer made last (kept for a fade that is interrupted).
/// </summary>
internal sealed class AnimatorLayerPlayback
{
    /// <summary>A state being played: normalized time and whether it has not been updated yet.</summary>
    internal struct StateRun
    {
        public int State;
        public double Time;
        public bool Fresh;
    }

    /// <summary>Most event calls of one clip in one update; a huge step through a tiny loop must not spin.</summary>
    const int MaxEventPasses = 64;

    readonly Animator _animator;
    public readonly AnimatorControllerLayer Layer;
    public readonly AnimationPose LastPose = new();
    readonly AnimationPose _frozen = new();
    public StateRun Current = new() { State = -1 };
    public StateRun Previous = new() { State = -1 };
    public bool Fading;
    bool _fadingFromFrozenPose;
    float _fadeElapsed;
    float _fadeDuration;

    public AnimatorLayerPlayback(Animator animator, AnimatorControllerLayer layer)
    {
        _animator = animator;
        Layer = layer;
        Weight = layer.Index == 0 ? 1f : layer.DefaultWeight;
    }

    public float Weight { get; set; }

    /// <summary>The state playing (during a cross-fade, the one being left).</summary>
    public AnimatorStateInfo CurrentInfo(BoundMotion[]? bound) => Info(Fading && !_fadingFromFrozenPose ? Previous : Current, bound);

    public AnimatorStateInfo NextInfo(BoundMotion[]? bound) => Fading ? Info(Current, bound) : default;

    AnimatorStateInfo Info(in StateRun run, BoundMotion[]? bound)
    {
        if (run.State < 0 || run.State >= Layer.States.Count) return default;
        AnimatorState state = Layer.States[run.State];
        float pass = 1f;
        bool loop = state.Clip?.Loop ?? false;
        if (bound is not null && run.State < bound.Length)
        {
            BoundMotion motion = bound[run.State];
            pass = motion.PassLength;
            if (motion.Dominant is >= 0 and int d) loop = motion.Leaves[d].Clip.Loop;
        }
        else if (state.Clip is { Length: > 0f } clip) pass = clip.Length;
        float length = state.Speed > 0f ? pass / state.Speed : pass;
        return new AnimatorStateInfo(Layer.Name, state.Name, (float)run.Time, length, state.Speed, loop);
    }

    /// <summary>The channels were bound anew: a pose frozen from the old ones no longer fits.</summary>
    public void Rebound()
    {
        if (_fadingFromFrozenPose) Fading = _fadingFromFrozenPose = false;
    }

    public void Reset()
    {
        Current = new StateRun { State = -1 };
        Previous = new StateRun { State = -1 };
        Fading = false;
        _fadingFromFrozenPose = false;
    }

    public void Enter(int state, float normalizedTime, float duration)
    {
        if (duration > 0f && Current.State >= 0)
        {
            if (Fading)
            {
                // Interrupting a fade: fade out of the blend as it stands now.
                _frozen.Resize(LastPose.Scalars.Length, LastPose.Rotations.Length);
                _frozen.CopyFrom(LastPose);
                _fadingFromFrozenPose = true;
            }
            else
            {
                Previous = Current;
                _fadingFromFrozenPose = false;
            }
            Fading = true;
            _fadeElapsed = 0f;
            _fadeDuration = duration;
        }
        else Fading = false;
        Current = new StateRun { State = state, Time = normalizedTime, Fresh = true };
    }

    /// <summary>Advances time, collects the events passed and takes a transition that is ready.</summary>
    public void Advance(BoundMotion[] bound, float[] floats, float dt, List<string> dueEvents)
    {
        if (Current.State < 0 || Current.State >= bound.Length)
        {
            AnimatorState? start = Layer.DefaultState;
            if (start is null) return;
            Enter(start.Index, 0f, 0f);
        }
        bool fresh = Current.Fresh;
        double before = Current.Time;
        Advance(ref Current, bound, floats, dt, dueEvents);
        if (Fading)
        {
            if (!_fadingFromFrozenPose) Advance(ref Previous, bound, floats, dt, dueEvents);
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) Fading = false;
        }
        else TryTransitions(before, Current.Time, fresh);
    }

    void Advance(ref StateRun run, BoundMotion[] bound, float[] floats, float dt, List<string> dueEvents)
    {
        BoundMotion motion = bound[run.State];
        motion.Weigh(floats);
        double before = run.Time;
        run.Time = Math.Max(0, run.Time + dt * (double)Layer.States[run.State].Speed / motion.PassLength);
        if ((run.Time > before || run.Fresh) && motion.Dominant is >= 0 and int leaf)
            CollectEvents(motion.Leaves[leaf].Clip, before, run.Time, run.Fresh, dueEvents);
        run.Fresh = false;
    }

    /// <summary>Events whose normalized time the run passed in (before, after], or [before, after] on its first update; once per pass of a loop.</summary>
    static void CollectEvents(AnimationClip clip, double before, double after, bool inclusive, List<string> dueEvents)
    {
        List<AnimationEvent> events = clip.EventList;
        if (events.Count == 0) return;
        float length = clip.Length;
        for (int e = 0; e < events.Count; e++)
        {
            double t = length > 0f ? events[e].Time / (double)length : 0.0;
            if (!clip.Loop)
            {
                if ((inclusive ? t >= before : t > before) && t <= after) dueEvents.Add(events[e].FunctionName);
                continue;
            }
            double at = t + Math.Max(0, Math.Ceiling(before - t));
            if (!inclusive && at <= before) at += 1.0;
            for (int n = 0; at <= after && n < MaxEventPasses; n++, at += 1.0) dueEvents.Add(events[e].FunctionName);
        }
    }

    void TryTransitions(double before, double after, bool fresh)
    {
        List<AnimatorStateTransition> any = Layer.AnyStateList;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (t.Destination.Index == Current.State && !t.CanTransitionToSelf) continue;
            if (Ready(t, before, after, fresh)) { Take(t); return; }
        }
        List<AnimatorStateTransition> own = Layer.States[Current.State].TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], before, after, fresh)) { Take(own[i]); return; }
    }

    bool Ready(AnimatorStateTransition t, double before, double after, bool fresh)
    {
        List<AnimatorCondition> conditions = t.ConditionList;
        if (!t.HasExitTime && conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, before, after, fresh)) return false;
        for (int c = 0; c < conditions.Count; c++)
            if (!_animator.ConditionHolds(conditions[c])) return false;
        return true;
    }

    static bool ExitTimeReached(double exitTime, double before, double after, bool fresh)
    {
        if (exitTime >= 1.0) return after >= exitTime;
        // Below one pass the exit point comes round once per loop: the latest one not after now.
        double point = Math.Floor(after - exitTime) + exitTime;
        if (point < 0) return false;
        return fresh ? point >= before : point > before;
    }

    void Take(AnimatorStateTransition t)
    {
        _animator.ConsumeTriggers(t);
        Enter(t.Destination.Index, t.Offset, t.Duration);
    }

    /// <summary>Lays this layer's pose over <paramref name="pose"/> (the layers below), by its weight and mask.</summary>
    public void Evaluate(AnimatorBindings bindings, AnimationPose pose, AnimationPose scratch, PoseAccumulator sums)
    {
        if (Current.State < 0) return;
        int layer = Layer.Index;
        if (layer > 0 && Weight <= 0f) return;
        BoundMotion[] bound = bindings.States[layer];
        LastPose.Resize(pose.Scalars.Length, pose.Rotations.Length);
        Sample(bound[Current.State], Current.Time, pose, LastPose, sums);
        if (Fading && _fadeDuration > 0f)
        {
            // The fade runs from the old pose to the new one: blend the new one into the old.
            scratch.Resize(pose.Scalars.Length, pose.Rotations.Length);
            if (_fadingFromFrozenPose) scratch.CopyFrom(_frozen);
            else Sample(bound[Previous.State], Previous.Time, pose, scratch, sums);
            scratch.BlendTowards(LastPose, Mathf.Clamp01(_fadeElapsed / _fadeDuration), Layer.RotationBlend);
            LastPose.CopyFrom(scratch);
        }
        if (layer == 0) pose.CopyFrom(LastPose);
        else pose.BlendTowards(LastPose, Weight, Layer.RotationBlend, bindings.ScalarMasks[layer], bindings.RotationMasks[layer]);
    }

    static void Sample(BoundMotion motion, double normalized, AnimationPose below, AnimationPose output, PoseAccumulator sums)
    {
        if (motion.Leaves.Length <= 1)
        {
            output.CopyFrom(below);
            if (motion.Leaves.Length == 1) motion.Leaves[0].Write(normalized, output);
            return;
        }
        sums.Clear();
        motion.Accumulate(normalized, below, sums);
        sums.Finish(below, output);
    }
}
