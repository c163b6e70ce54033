namespace Engine;

// The base layer's playback: the state machine, cross-fades, the pose and the events.
// Further layers would each get a playback like this one, blended by weight into the pose.
public sealed partial class Animator
{
    /// <summary>A state being played: seconds of clip time and whether it has not been updated yet.</summary>
    struct StateRun
    {
        public int State;
        public double Time;
        public bool Fresh;
    }

    /// <summary>Most event calls of one clip in one update; a huge step through a tiny loop must not spin.</summary>
    const int MaxEventPasses = 64;

    readonly AnimatorBindings _bindings = new();
    readonly List<string> _dueEvents = new();
    float[] _pose = [];
    float[] _fromPose = [];
    StateRun _current = new() { State = -1 };
    StateRun _previous = new() { State = -1 };
    bool _fading;
    bool _fadingFromFrozenPose;
    float _fadeElapsed;
    float _fadeDuration;
    bool _holdTime;

    /// <summary>
    /// Plays a state at once, from <paramref name="normalizedTime"/>; without a time the state
    /// starts from its beginning unless it is already playing, when it goes on undisturbed.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        int state = FindState(stateName, "Play");
        if (state < 0) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state == _current.State && !_fading) return;
            normalizedTime = 0f;
        }
        Enter(state, normalizedTime, 0f);
    }

    /// <summary>Fades from what plays now into a state over <paramref name="duration"/> seconds, starting it from the beginning.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f)
    {
        int state = FindState(stateName, "CrossFade");
        if (state >= 0) Enter(state, normalizedTime, duration);
    }

    /// <summary>The state playing (during a cross-fade, the one being left); the base layer is the only layer, 0.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
        => Info(_fading && !_fadingFromFrozenPose ? _previous : _current);

    /// <summary>During a cross-fade, the state being entered; otherwise nothing (no name).</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex = 0)
        => _fading ? Info(_current) : default;

    public bool IsInTransition(int layerIndex = 0) => _fading;

    AnimatorStateInfo Info(in StateRun run)
    {
        if (_controller is null || run.State < 0 || run.State >= _controller.States.Count) return default;
        AnimatorState state = _controller.States[run.State];
        float pass = state.PassLength;
        float length = state.Speed > 0f ? pass / state.Speed : pass;
        return new AnimatorStateInfo(state.Name, (float)(run.Time / pass), length, state.Speed, state.Clip?.Loop ?? false);
    }

    int FindState(string stateName, string operation)
    {
        if (_controller is null)
        {
            WarnOnce("", $"Animator on '{Name}' has no controller; {operation}('{stateName}') is ignored.");
            return -1;
        }
        int state = _controller.StateIndex(stateName.StartsWith(AnimatorStateInfo.BaseLayerPrefix, StringComparison.Ordinal)
            ? stateName[AnimatorStateInfo.BaseLayerPrefix.Length..]
            : stateName);
        if (state < 0) Log.Warning($"Animator on '{Name}': {operation} found no state '{stateName}'.");
        return state;
    }

    void ResetPlayback()
    {
        _current = new StateRun { State = -1 };
        _previous = new StateRun { State = -1 };
        _fading = false;
        _fadingFromFrozenPose = false;
    }

    void Enter(int state, float normalizedTime, float duration)
    {
        AnimatorState target = _controller!.States[state];
        if (duration > 0f && _current.State >= 0)
        {
            if (_fading)
            {
                // Interrupting a fade: fade out of the blend as it stands now.
                Array.Copy(_pose, _fromPose, _pose.Length);
                _fadingFromFrozenPose = true;
            }
            else
            {
                _previous = _current;
                _fadingFromFrozenPose = false;
            }
            _fading = true;
            _fadeElapsed = 0f;
            _fadeDuration = duration;
        }
        else _fading = false;
        _current = new StateRun { State = state, Time = normalizedTime * (double)target.PassLength, Fresh = true };
    }

    /// <summary>One animation step: advance, transitions, pose, events (the animation system's call).</summary>
    internal void Tick(float deltaTime)
    {
        AnimatorController? controller = _controller;
        if (controller is null || controller.States.Count == 0) return;
        if (!_bindings.Matches(controller)) Bind(controller);
        if (_current.State < 0 || _current.State >= controller.States.Count)
        {
            AnimatorState? start = controller.DefaultState;
            if (start is null) return;
            Enter(start.Index, 0f, 0f);
        }
        float dt = _holdTime ? 0f : deltaTime * Speed;
        _holdTime = false;

        _dueEvents.Clear();
        bool fresh = _current.Fresh;
        double before = Normalized(_current);
        Advance(ref _current, dt);
        if (_fading)
        {
            if (!_fadingFromFrozenPose) Advance(ref _previous, dt);
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _fading = false;
        }
        else TryTransitions(controller, before, Normalized(_current), fresh);

        Pose(controller);
        for (int i = 0; i < _dueEvents.Count; i++)
            GameObject.SendMessage(_dueEvents[i], null, SendMessageOptions.RequireReceiver);
    }

    void Bind(AnimatorController controller)
    {
        _bindings.RestoreAndClear();
        _bindings.Bind(controller, Transform, Name);
        _pose = new float[_bindings.Count];
        _fromPose = new float[_bindings.Count];
        Array.Copy(_bindings.Defaults, _pose, _pose.Length);
        SyncParameters();
    }

    double Normalized(in StateRun run) => run.Time / _controller!.States[run.State].PassLength;

    void Advance(ref StateRun run, float dt)
    {
        AnimatorState state = _controller!.States[run.State];
        double before = run.Time;
        run.Time = Math.Max(0, run.Time + dt * (double)state.Speed);
        if (state.Clip is { } clip && clip.EventList.Count > 0 && (run.Time > before || run.Fresh))
            CollectEvents(clip, state.PassLength, before, run.Time, run.Fresh);
        run.Fresh = false;
    }

    /// <summary>Events whose time the run passed in (before, after], or [before, after] on its first update; once per pass of a loop.</summary>
    void CollectEvents(AnimationClip clip, float pass, double before, double after, bool inclusive)
    {
        List<AnimationEvent> events = clip.EventList;
        for (int e = 0; e < events.Count; e++)
        {
            double t = events[e].Time;
            if (!clip.Loop)
            {
                if ((inclusive ? t >= before : t > before) && t <= after) _dueEvents.Add(events[e].FunctionName);
                continue;
            }
            double k = Math.Ceiling((before - t) / pass);
            if (k < 0) k = 0;
            double at = t + k * pass;
            if (!inclusive && at <= before) at += pass;
            for (int n = 0; at <= after && n < MaxEventPasses; n++, at += pass) _dueEvents.Add(events[e].FunctionName);
        }
    }

    void TryTransitions(AnimatorController controller, double before, double after, bool fresh)
    {
        List<AnimatorStateTransition> any = controller.AnyStateList;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (t.Destination.Index == _current.State && !t.CanTransitionToSelf) continue;
            if (Ready(t, before, after, fresh)) { Take(t); return; }
        }
        List<AnimatorStateTransition> own = controller.States[_current.State].TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], before, after, fresh)) { Take(own[i]); return; }
    }

    bool Ready(AnimatorStateTransition t, double before, double after, bool fresh)
    {
        List<AnimatorCondition> conditions = t.ConditionList;
        if (!t.HasExitTime && conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, before, after, fresh)) return false;
        for (int c = 0; c < conditions.Count; c++)
            if (!ConditionHolds(conditions[c])) return false;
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
        ConsumeTriggers(t);
        Enter(t.Destination.Index, t.Offset, t.Duration);
    }

    void Pose(AnimatorController controller)
    {
        if (_bindings.Count == 0) return;
        AnimatorState state = controller.States[_current.State];
        _bindings.Sample(state, ClipTime(state, _current.Time), _pose);
        if (_fading && _fadeDuration > 0f)
        {
            if (!_fadingFromFrozenPose)
            {
                AnimatorState from = controller.States[_previous.State];
                _bindings.Sample(from, ClipTime(from, _previous.Time), _fromPose);
            }
            float w = Mathf.Clamp01(_fadeElapsed / _fadeDuration);
            for (int i = 0; i < _pose.Length; i++) _pose[i] = _fromPose[i] + (_pose[i] - _fromPose[i]) * w;
        }
        _bindings.Apply(_pose);
    }

    static float ClipTime(AnimatorState state, double time)
    {
        float pass = state.PassLength;
        if (state.Clip is { Loop: true }) return (float)(time - Math.Floor(time / pass) * pass);
        return (float)Math.Min(time, pass);
    }

    /// <summary>Calls the IK receivers on this object (the animation system's call, after every animator has posed).</summary>
    internal void RunIKPass()
    {
        List<Component> components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIK receiver || components[i].IsDestroyed) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            try { receiver.OnAnimatorIK(0); }
            catch (Exception e) { Log.Exception(e, $"{components[i].GetType().Name}.OnAnimatorIK"); }
        }
    }
}
