namespace Engine;

public sealed partial class World
{
    IBackend? _backend;
    bool? _focused;
    bool? _minimized;

    internal IBackend? Backend => _backend;

    /// <summary>Extra input sources (input scripts) that write into the frame after the backend.</summary>
    internal readonly List<Action<InputFrame>> InputSources = new();

    public void AttachBackend(IBackend backend) => _backend = backend;

    /// <summary>Builds the first scene before the first frame; it wakes at the start of that frame.</summary>
    public void LoadFirstScene(string name) => Scenes.LoadNow(name, LoadSceneMode.Single);

    /// <summary>One frame in the engine's fixed order (see the frame-loop design).</summary>
    public void RunFrame()
    {
        Time.BeginFrame();

        // 1. input, window events, UI pointer events
        ReadInput();

        // 2. wake what last frame's loads built; scene events
        Scenes.WakeLoaded();

        // 3. start
        RunStarts();

        // 4. physics steps
        RunPhysicsSteps();

        // 5. per frame
        RunHook(_updaters, HookSet.Update);
        _hooks.Run(FramePhase.Update);

        // 6. worker hand-offs, routines, calls by name, delayed destroys
        DrainMainThread();
        FileWrites.RunReports();
        Routines.ResumeFrameWaits();
        Invokes.RunDue();
        RunDelayedDestroys();
        _hooks.Run(FramePhase.Routines);

        // 7. animation
        _hooks.Run(FramePhase.Animation);

        // 8. late per frame
        RunHook(_lateUpdaters, HookSet.LateUpdate);
        _hooks.Run(FramePhase.LateUpdate);

        // 9. draw
        _hooks.Run(FramePhase.BeforeRender);
        _backend?.Render(this);
        _hooks.Run(FramePhase.AfterRender);

        // 10. end of frame routines
        Routines.ResumeEndOfFrame();

        // 11. destroys
        ProcessDestroys();

        // 12. scene loads
        Scenes.ApplyRequests();

        Routines.Compact();
        Invokes.Compact();
        if (Preferences.IsDirty) Preferences.SaveInBackground();
        _backend?.EndFrame(this);
    }

    void ReadInput()
    {
        InputFrame frame = Input.Frame;
        if (_backend is not null)
        {
            _backend.PollInput(frame);
            (int w, int h, float dpi) = _backend.ScreenSize;
            Application.SetScreen(w, h, dpi);
        }
        for (int i = 0; i < InputSources.Count; i++) InputSources[i](frame);
        bool? focused = frame.Focused;
        bool? minimized = frame.Minimized;
        if (frame.CloseRequested) Application.QuitRequested = true;
        Input.Latch(Time.UnscaledDeltaTime);
        if (focused is not null && focused != _focused)
        {
            bool first = _focused is null;
            _focused = focused;
            Application.IsFocused = focused.Value;
            if (!first) RaiseApplicationFocus(focused.Value);
        }
        if (minimized is not null && minimized != _minimized)
        {
            bool first = _minimized is null;
            _minimized = minimized;
            if (!first || minimized.Value) RaiseApplicationPause(minimized.Value);
        }
        _hooks.Run(FramePhase.Input);
    }

    void RunStarts()
    {
        int count = _startQueue.Count;
        if (count == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = _startQueue[i];
            if (b.IsDestroyed || b.Started) continue;
            if (PendingDestroy(b)) continue;
            if (!b.IsActiveAndEnabled)
            {
                _startQueue[kept++] = b;
                continue;
            }
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Start"); }
        }
        // Components woken during the starts were appended after the ones we walked.
        int added = _startQueue.Count - count;
        for (int i = 0; i < added; i++) _startQueue[kept + i] = _startQueue[count + i];
        _startQueue.RemoveRange(kept + added, _startQueue.Count - kept - added);
    }

    void RunPhysicsSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= TimeState.FixedStep - 1e-6)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                // A slow frame: drop the owed steps instead of spiralling.
                Time.FixedAccumulator = 0;
                break;
            }
            Time.FixedAccumulator -= TimeState.FixedStep;
            Time.FixedTime += TimeState.FixedStep;
            Time.InFixedStep = true;
            try
            {
                RunHook(_fixedUpdaters, HookSet.FixedUpdate);
                _physics?.Step();
                _hooks.Run(FramePhase.PhysicsStep);
            }
            finally { Time.InFixedStep = false; }
            steps++;
        }
        // Bodies are drawn between their last two steps, so 50 steps a second look smooth at any frame rate.
        _physics?.ShowRenderPoses((float)(Time.FixedAccumulator / TimeState.FixedStep));
    }

    static void RunHook(List<Behaviour> list, HookSet hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            if (!b.Started || b.IsDestroyed || !b.Enabled || !b.GameObject.ActiveInHierarchyCached) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.Update: b.Update(); break;
                    case HookSet.FixedUpdate: b.FixedUpdate(); break;
                    case HookSet.LateUpdate: b.LateUpdate(); break;
                }
            }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{hook}"); }
        }
    }

    void DrainMainThread()
    {
        while (_mainThread.TryDequeue(out Action? action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "Main-thread hand-off"); }
        }
    }

    void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        double now = Time.ScaledTime;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (now < _delayedDestroys[i].Due) continue;
            EngineObject target = _delayedDestroys[i].Target;
            _delayedDestroys.RemoveAt(i);
            if (!target.IsDestroyed) MarkForDestroy(target);
        }
    }

    void ProcessDestroys()
    {
        // Destroy hooks may destroy more; keep going until nothing is left, within reason.
        for (int round = 0; _destroyQueue.Count > 0 && round < 16; round++)
        {
            EngineObject[] batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (EngineObject target in batch)
            {
                target.IsDestroyPending = false;
                DestroyNow(target);
            }
        }
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        _appListeners.RemoveAll(static b => b.IsDestroyed);
        _startQueue.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Ends the run: the quit hooks, then everything is destroyed.</summary>
    public void Shutdown()
    {
        RaiseApplicationQuit();
        _physics?.Dispose();
        ClearCurrent(this);
    }
}
