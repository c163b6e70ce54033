using System.Collections;

namespace Engine;

/// <summary>
/// Base of scripted components. The engine calls the overridden hooks at the moments of the
/// frame (see the frame loop): wake at once, enable and disable, start before the first
/// update, per frame, per physics step, late per frame, destroy and the application hooks.
/// Only hooks a type overrides are scheduled, so an idle component costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal HookSet Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // A component set up before it is added has nothing to tell its world yet.
            if (IsAttached) World.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Physics callbacks; the physics world raises them after each step.
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- routines ----

    /// <summary>Runs the routine now up to its first wait; it resumes at the frame's routine step.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts a parameterless routine method by name so it can also be stopped by that name.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        IEnumerator? routine = MethodCache.InvokeRoutine(this, methodName);
        if (routine is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: no such routine method on {GetType().Name}.");
            return null;
        }
        return World.Routines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(this, routine);
    public void StopCoroutine(string methodName) => World.Routines.Stop(this, methodName);
    public void StopCoroutine(IEnumerator routine) => World.Routines.Stop(this, routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // ---- calls by name (scaled time) ----

    public void Invoke(string methodName, float delay) => World.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Log.Error($"InvokeRepeating '{methodName}': the repeat rate must be positive; calling once.");
            repeatRate = -1f;
        }
        World.Invokes.Schedule(this, methodName, delay, repeatRate);
    }
    public void CancelInvoke() => World.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Invokes.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Invokes.IsInvoking(this, null);
}
