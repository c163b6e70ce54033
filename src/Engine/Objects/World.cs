/*
 * Holds the state of one running game and carries its objects from registration to destruction.
 * RegisterComponent files each component under the hooks it overrides, then wakes it, or holds it
 * while a scene or template builds. Wake runs Awake, queues the behaviour for Start and enables
 * it; later changes of active state or parent reach components through Propagate. Destruction is
 * queued by MarkForDestroy and carried out by DestroyNow, after which the frame loop purges the
 * lists. Behaviour callbacks run inside try blocks that log, so one failure does not stop the
 * others.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// One running game: its objects, scenes, clocks, input and schedulers, and the frame loop
/// in the engine's fixed order. The static engine API reads <see cref="Current"/>; a host
/// makes a new world, so tests start from nothing.
/// </summary>
public sealed partial class World
{
    static World? _current;

    /// <summary>The running world; a default headless one is made on first use.</summary>
    public static World Current => _current ??= new World(new VirtualClock(), EngineOptions.Default);

    internal readonly TimeState Time;
    internal readonly SceneSystem Scenes;
    internal readonly RoutineScheduler Routines;
    internal readonly InvokeScheduler Invokes;
    internal readonly InputState Input = new();
    internal readonly System.Random Random;
    internal readonly RenderLists Render = new();
    public EngineOptions Options { get; }

    /// <summary>
    /// Kept in creation order. Destroyed components stay listed until ProcessDestroys purges them,
    /// so readers have to check IsDestroyed.
    /// </summary>
    readonly List<Component> _components = new(1024);
    /// <summary>
    /// Behaviours that have had Awake but not Start; disabled ones wait here until RunStarts finds
    /// them enabled.
    /// </summary>
    readonly List<Behaviour> _startQueue = new(256);
    readonly List<Behaviour> _updaters = new(512);
    readonly List<Behaviour> _fixedUpdaters = new(128);
    readonly List<Behaviour> _lateUpdaters = new(128);
    readonly List<Behaviour> _appListeners = new(64);
    readonly List<EngineObject> _destroyQueue = new(32);
    readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();
    /// <summary>
    /// A concurrent queue because Post is called from worker threads, while DrainMainThread empties
    /// it on the main thread.
    /// </summary>
    readonly ConcurrentQueue<Action> _mainThread = new();
    readonly FrameHooks _hooks = new();
    /// <summary>
    /// Nesting depth of HoldWake calls; components are held while it is above zero.
    /// </summary>
    int _wakeHold;
    readonly List<Component> _heldWakes = new();
    long _creationCounter;
    /// <summary>
    /// Tells ProcessDestroys that the lists need purging, so frames without a destroy skip the
    /// scan.
    /// </summary>
    bool _anyDestroyed;
    bool _quitRaised;

    public World(IClock clock, EngineOptions options)
    {
        Options = options;
        Time = new TimeState(clock);
        // A given seed makes the random sequence repeatable from run to run.
        Random = options.RandomSeed is int seed ? new System.Random(seed) : new System.Random();
        Scenes = new SceneSystem(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Application = new ApplicationState(options);
        Resources = new ResourceCache();
        FileWrites = new FileWriteQueue();
        // FileWrites has to exist by now, because the preference store is handed that queue.
        Preferences = new PreferenceStore(Path.Combine(options.DataDirectory, PreferenceStore.FileName), FileWrites);
    }

    internal ApplicationState Application { get; }
    internal ResourceCache Resources { get; }
    internal PreferenceStore Preferences { get; }
    internal FileWriteQueue FileWrites { get; }
    internal FrameHooks Hooks => _hooks;

    /// <summary>Makes this the running world and resets the process-wide statics of the game.</summary>
    public void MakeCurrent()
    {
        // Set before the resets run, so reset code that reads Current gets this world and not the
        // previous one.
        _current = this;
        StaticReset.RunAll();
    }

    internal static void ClearCurrent(World world)
    {
        // Shutting down an older world must not unseat a newer one that has become current since.
        if (ReferenceEquals(_current, world)) _current = null;
    }

    /// <summary>Hands work from a worker thread to the main thread's routine step.</summary>
    public void Post(Action action) => _mainThread.Enqueue(action);

    // ---- registration ----

    internal void RegisterObject(GameObject go) => Scenes.AddRoot(go, Scenes.SceneForNewObject());

    internal void RegisterComponent(Component c)
    {
        c.CreationIndex = ++_creationCounter;
        _components.Add(c);
        if (c is Behaviour b)
        {
            // The hook bits decide list membership once, here; a behaviour without a per-frame
            // override joins none of these lists.
            b.Hooks = HookDetector.For(b.GetType());
            if ((b.Hooks & HookSet.Update) != 0) _updaters.Add(b);
            if ((b.Hooks & HookSet.FixedUpdate) != 0) _fixedUpdaters.Add(b);
            if ((b.Hooks & HookSet.LateUpdate) != 0) _lateUpdaters.Add(b);
            if ((b.Hooks & HookSet.ApplicationEvents) != 0) _appListeners.Add(b);
        }
        // While waking is held, components are kept whether active or not; WakeAll tests that on
        // release, when the set-up is complete.
        if (_wakeHold > 0) _heldWakes.Add(c);
        else if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Holds waking while a scene or template builds, so set-up values are in place first.</summary>
    internal void HoldWake() => _wakeHold++;

    /// <summary>
    /// Only the outermost release hands over the held components. With two holds, the first release
    /// lowers the depth to 1 and returns an empty list; the second reaches 0 and returns them all.
    /// </summary>
    internal List<Component> ReleaseWakeDeferred()
    {
        _wakeHold--;
        if (_wakeHold > 0) return new List<Component>();
        // Copied before clearing, because waking these may start another hold that fills
        // _heldWakes while the caller walks the result.
        var held = new List<Component>(_heldWakes);
        _heldWakes.Clear();
        return held;
    }

    internal void ReleaseWakeNow() => WakeAll(ReleaseWakeDeferred());

    internal void WakeAll(List<Component> components)
    {
        // Checked for each component at its turn, since an earlier Awake in this loop may have
        // destroyed or deactivated it.
        foreach (Component c in components)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    void Wake(Component c)
    {
        if (c is not Behaviour b)
        {
            c.InternalWake();
            return;
        }
        if (b.Awoken) return;
        // Set before the call, so that an activation change inside Awake cannot wake the behaviour
        // a second time.
        b.Awoken = true;
        try { b.Awake(); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Awake"); }
        // Awake may destroy, disable or deactivate its own behaviour, so its state is read again
        // before queueing and enabling.
        if (b.IsDestroyed) return;
        _startQueue.Add(b);
        if (b.Enabled && b.GameObject.ActiveInHierarchy) CallEnable(b);
    }

    void CallEnable(Behaviour b)
    {
        // EnabledCalled pairs the callbacks: OnEnable runs again only after an OnDisable. It is
        // set before the call, so a nested change does not repeat the callback.
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        try { b.OnEnable(); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnEnable"); }
    }

    void CallDisable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        try { b.OnDisable(); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnDisable"); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Before Awake nothing is called; Wake itself looks at Enabled once Awake has run.
        if (!b.Awoken || b.IsDestroyed) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy) CallEnable(b);
        else CallDisable(b);
    }

    // ---- activation ----

    internal void OnActiveChanged(GameObject go)
    {
        // A root has no parent to switch it off, so it counts as having an active one.
        bool parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchyCached ?? true;
        Propagate(go, parentActive);
    }

    /// <summary>
    /// Scenes list roots only, so an object joins or leaves that list as it loses or gains a
    /// parent. One that becomes a root stays in its old root's scene, or goes to the active scene
    /// if that root has none.
    /// </summary>
    internal void OnParentChanged(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null && newParent is not null) Scenes.RemoveRoot(go);
        else if (oldParent is not null && newParent is null)
            Scenes.AddRoot(go, oldParent.Root.GameObject.OwnerScene ?? Scenes.ActiveScene);
        if (go.IsDestroyed) return;
        _physics?.OnParentChanged(go);
        Propagate(go, newParent?.GameObject.ActiveInHierarchyCached ?? true);
    }

    void Propagate(GameObject go, bool parentActive)
    {
        bool active = go.ActiveSelf && parentActive;
        // Components hear only of a real change. An object with ActiveSelf true under an inactive
        // parent gives true && false, so switching ActiveSelf there reaches no component.
        if (active != go.ActiveInHierarchyCached)
        {
            go.ActiveInHierarchyCached = active;
            List<Component> comps = go.Components;
            // Loops by index and reads Count each time, because callbacks may add components,
            // which would make a foreach throw.
            for (int i = 0; i < comps.Count; i++)
            {
                Component c = comps[i];
                if (c.IsDestroyed) continue;
                if (c is Behaviour b)
                {
                    if (active)
                    {
                        if (!b.Awoken)
                        {
                            // The component may already be held from RegisterComponent, so the
                            // check keeps it from being listed twice.
                            if (_wakeHold > 0) { if (!_heldWakes.Contains(b)) _heldWakes.Add(b); }
                            else Wake(b);
                        }
                        else if (b.Enabled) CallEnable(b);
                    }
                    else
                    {
                        CallDisable(b);
                        // Routines stop when the object goes inactive; merely disabling the
                        // behaviour, in OnBehaviourEnabledChanged, leaves them running.
                        Routines.StopAll(b);
                    }
                }
                else c.InternalActiveChanged(active);
            }
        }
        Transform t = go.Transform;
        // Reads the cached flag again instead of the local value, because a callback above may
        // have switched this object meanwhile.
        for (int i = 0; i < t.ChildCount; i++) Propagate(t.GetChild(i).GameObject, go.ActiveInHierarchyCached);
    }

    // ---- destruction ----

    internal void MarkForDestroy(EngineObject target)
    {
        // A second request in the same frame is ignored; ProcessDestroys clears the flag just
        // before it destroys the target.
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>
    /// Due is a moment in scaled time: at 10.0 with a delay of 2.5 it is 12.5. RunDelayedDestroys
    /// then passes the target to MarkForDestroy.
    /// </summary>
    internal void DestroyLater(EngineObject target, float delay)
        => _delayedDestroys.Add((target, Time.ScaledTime + delay));

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Has to come before the Component case, which would match a Transform as well.
            case Transform:
                Log.Error("Destroying a transform is not allowed; destroy its object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
        _anyDestroyed = true;
    }

    /// <summary>
    /// Works in passes over the whole subtree: first disable and cancel, then the destroy hooks,
    /// then the flags. So OnDestroy runs when the whole subtree has been disabled but its objects
    /// are not yet marked destroyed.
    /// </summary>
    void DestroyObject(GameObject go)
    {
        var subtree = new List<GameObject>();
        Collect(go, subtree);
        foreach (GameObject g in subtree)
            foreach (Component c in g.Components.ToArray())
                if (c is Behaviour b && !b.IsDestroyed) { CallDisable(b); Routines.StopAll(b); Invokes.Cancel(b, null); }
        foreach (GameObject g in subtree)
            foreach (Component c in g.Components.ToArray())
                if (!c.IsDestroyed) FinishComponent(c);
        foreach (GameObject g in subtree)
        {
            g.ActiveInHierarchyCached = false;
            g.IsDestroyed = true;
        }
        // Only the top object is unlinked; links inside the destroyed subtree stay as they are.
        Transform? parent = go.Transform.Parent;
        if (parent is not null) parent.Children.Remove(go.Transform);
        else Scenes.RemoveRoot(go);
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, into);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            CallDisable(b);
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
        }
        FinishComponent(c);
        c.GameObject.Components.Remove(c);
    }

    void FinishComponent(Component c)
    {
        if (c is Behaviour b)
        {
            // OnDestroy is the counterpart of Awake, so a behaviour that never woke does not get
            // it.
            if (b.Awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnDestroy"); }
            }
        }
        else
        {
            try { c.InternalDestroy(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} destroy"); }
        }
        // Set after the hook, which therefore still sees its component as not destroyed, and set
        // even when the hook throws.
        c.IsDestroyed = true;
    }

    static bool PendingDestroy(Behaviour b)
    {
        if (b.IsDestroyPending) return true;
        // Destroying an object takes its subtree with it, so a pending ancestor counts too;
        // RunStarts uses this to avoid starting something about to go.
        for (Transform? t = b.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyPending) return true;
        return false;
    }

    // ---- lookups ----

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        // Components are scanned in creation order, so the oldest match wins. T may be an
        // interface, since the constraint only asks for a reference type.
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) result.Add(t);
        }
        return result;
    }

    internal GameObject? FindObject(Func<GameObject, bool> match)
    {
        GameObject? found = null;
        Scenes.ForEachScene(scene =>
        {
            // After a hit, the callback does nothing for the remaining scenes, so the first match
            // is kept.
            if (found is not null) return;
            foreach (GameObject root in scene.Roots)
            {
                found = FindIn(root, match);
                if (found is not null) return;
            }
        });
        return found;
    }

    static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // An inactive object ends the search of its branch, as nothing below it can be active. A
        // parent is tested before its children.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject? found = FindIn(t.GetChild(i).GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject[] FindObjects(Func<GameObject, bool> match)
    {
        var result = new List<GameObject>();
        Scenes.ForEachScene(scene =>
        {
            foreach (GameObject root in scene.Roots) CollectMatches(root, match, result);
        });
        return result.ToArray();
    }

    static void CollectMatches(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        // Matches come out in tree order, each parent before its children; inactive branches are
        // skipped whole.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        if (match(go)) into.Add(go);
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectMatches(t.GetChild(i).GameObject, match, into);
    }

    // ---- application events ----

    internal void RaiseApplicationPause(bool paused) => ForApplicationListeners(b => b.OnApplicationPause(paused), "OnApplicationPause");
    internal void RaiseApplicationFocus(bool focused) => ForApplicationListeners(b => b.OnApplicationFocus(focused), "OnApplicationFocus");

    internal void RaiseApplicationQuit()
    {
        if (_quitRaised) return;
        // Set before the listeners run, so a quit raised from inside one of them returns at once.
        // Preferences are saved after the listeners, so values they change are included.
        _quitRaised = true;
        ForApplicationListeners(b => b.OnApplicationQuit(), "OnApplicationQuit");
        Preferences.Save();
        // The last save of the run reaches the disk before the process may end.
        FileWrites.WaitAll();
    }

    void ForApplicationListeners(Action<Behaviour> call, string hook)
    {
        // Walks a copy, because a listener may create behaviours that add themselves to the list.
        Behaviour[] listeners = _appListeners.ToArray();
        foreach (Behaviour b in listeners)
        {
            // Tested at each turn, since an earlier listener may have destroyed or disabled this
            // one.
            if (b.IsDestroyed || !b.Awoken || !b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{hook}"); }
        }
    }
}
