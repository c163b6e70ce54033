/*
 * Moves scenes through two queues. Request and RequestUnload only append to _requests;
 * ApplyRequests carries them out, where Unload destroys a scene's roots and completes its
 * operation at once, while Load builds the scene and parks its components in _wakes. WakeLoaded
 * later wakes those components, raises the events and completes the load. LoadNow skips the first
 * queue but still relies on WakeLoaded.
 */
namespace Engine;

/// <summary>
/// The loaded scenes of one world and the loads waiting for the end of the frame.
/// A load is applied at the frame's last step; its objects wake at the start of the next
/// frame, when the scene-loaded and active-scene-changed events are raised.
/// </summary>
internal sealed class SceneSystem
{
    /// <summary>
    /// One queued request; a non-null Unload makes it an unload, and Name and Mode then go unread.
    /// </summary>
    sealed class PendingLoad
    {
        public required string Name;
        public required LoadSceneMode Mode;
        public required SceneLoadOperation Operation;
        public Scene? Unload;
    }

    sealed class PendingWake
    {
        public required Scene Scene;
        public required LoadSceneMode Mode;
        /// <summary>
        /// Captured before a Single load unloads anything, so the change event can name the scene
        /// that was replaced.
        /// </summary>
        public required Scene? PreviousActive;
        public required List<Component> Components;
        public required SceneLoadOperation? Operation;
    }

    readonly World _world;
    readonly List<Scene> _loaded = new();
    readonly List<PendingLoad> _requests = new();
    readonly List<PendingWake> _wakes = new();
    /// <summary>
    /// Handle 0 is Persistent's, so the Untitled scene gets 1 and the first scene loaded gets 2.
    /// </summary>
    int _nextHandle = 1;

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }

    /// <summary>New objects go here while a scene is being built.</summary>
    public Scene? BuildTarget;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public SceneSystem(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", 0) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", _nextHandle++) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public int Count => _loaded.Count;
    public Scene GetAt(int index) => _loaded[index];

    /// <summary>Loaded scenes, then the scene of surviving objects.</summary>
    internal void ForEachScene(Action<Scene> action)
    {
        for (int i = 0; i < _loaded.Count; i++) action(_loaded[i]);
        action(Persistent);
    }

    public Scene? GetByName(string name)
    {
        foreach (Scene s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    public bool SetActive(Scene scene)
    {
        // Neither Persistent nor an unloaded scene can become active; a scene that is already
        // active counts as success but raises no event.
        if (!scene.IsLoaded || ReferenceEquals(scene, Persistent)) return false;
        if (ReferenceEquals(scene, ActiveScene)) return true;
        Scene old = ActiveScene;
        ActiveScene = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
        return true;
    }

    public Scene SceneForNewObject() => BuildTarget ?? ActiveScene;

    /// <summary>
    /// Doesn't take the object out of an earlier scene's list, so call RemoveRoot first, while
    /// OwnerScene still names that scene, as MakePersistent does.
    /// </summary>
    public void AddRoot(GameObject go, Scene scene)
    {
        go.OwnerScene = scene;
        scene.Roots.Add(go);
    }

    public void RemoveRoot(GameObject go)
    {
        go.OwnerScene?.Roots.Remove(go);
    }

    public int RootIndexOf(GameObject go) => go.OwnerScene?.Roots.IndexOf(go) ?? -1;

    public void MakePersistent(GameObject root)
    {
        if (ReferenceEquals(root.OwnerScene, Persistent)) return;
        RemoveRoot(root);
        AddRoot(root, Persistent);
    }

    // ---- requests ----

    public SceneLoadOperation? Request(string name, LoadSceneMode mode, bool holdActivation)
    {
        if (!SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene registry.");
            return null;
        }
        var op = new SceneLoadOperation { AllowSceneActivation = !holdActivation };
        _requests.Add(new PendingLoad { Name = name, Mode = mode, Operation = op });
        return op;
    }

    public SceneLoadOperation? RequestUnload(Scene scene)
    {
        if (!scene.IsLoaded || ReferenceEquals(scene, Persistent)) return null;
        var op = new SceneLoadOperation();
        _requests.Add(new PendingLoad { Name = scene.Name, Mode = LoadSceneMode.Additive, Operation = op, Unload = scene });
        return op;
    }

    /// <summary>Frame step 12: applies loads whose activation is allowed; held loads report 0.9.</summary>
    public void ApplyRequests()
    {
        if (_requests.Count == 0) return;
        int i = 0;
        while (i < _requests.Count)
        {
            PendingLoad request = _requests[i];
            // Only loads can be held, and a held one doesn't block those behind it: with A held
            // and B ready, A gets 0.9 and i becomes 1, then B is removed and loaded.
            if (request.Unload is null && !request.Operation.AllowSceneActivation)
            {
                request.Operation.Progress = 0.9f;
                i++;
                continue;
            }
            // Removed before it runs, so i already points at the next request, and a request
            // appended by a SceneUnloaded handler is handled in this same pass.
            _requests.RemoveAt(i);
            if (request.Unload is not null) Unload(request.Unload, request.Operation);
            else Load(request.Name, request.Mode, request.Operation);
        }
    }

    /// <summary>Builds a scene at once (the first scene, before the first frame); it wakes at step 2.</summary>
    public void LoadNow(string name, LoadSceneMode mode)
    {
        if (!SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene registry.");
            return;
        }
        Load(name, mode, null);
    }

    void Load(string name, LoadSceneMode mode, SceneLoadOperation? op)
    {
        // The result goes unchecked because Request and LoadNow have both passed Contains, and the
        // registry has no way to drop a name.
        SceneRegistry.TryGet(name, out int index, out Action<Scene> build);
        Scene previous = ActiveScene;
        if (mode == LoadSceneMode.Single)
        {
            foreach (Scene s in _loaded.ToArray()) Unload(s, null);
        }
        var scene = new Scene(name, _nextHandle++) { BuildIndex = index, IsLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;

        Scene? outer = BuildTarget;
        BuildTarget = scene;
        _world.HoldWake();
        // When the builder throws, the scene stays loaded with whatever was built before the
        // failure, and those components are still queued for waking.
        try { build(scene); }
        catch (Exception e) { Log.Exception(e, $"Building scene '{name}'"); }
        finally { BuildTarget = outer; }
        List<Component> held = _world.ReleaseWakeDeferred();
        _wakes.Add(new PendingWake { Scene = scene, Mode = mode, PreviousActive = previous, Components = held, Operation = op });
    }

    void Unload(Scene scene, SceneLoadOperation? op)
    {
        // If the same scene was queued for unloading twice, the second request finds it unloaded
        // and only completes its operation.
        if (scene.IsLoaded)
        {
            foreach (GameObject root in scene.Roots.ToArray()) _world.DestroyNow(root);
            scene.Roots.Clear();
            scene.IsLoaded = false;
            _loaded.Remove(scene);
            // Falls back to the oldest remaining scene without raising ActiveSceneChanged. During
            // a Single load the last unload leaves ActiveScene on the old scene until Load assigns
            // the new one.
            if (ReferenceEquals(scene, ActiveScene) && _loaded.Count > 0) ActiveScene = _loaded[0];
            Raise(() => SceneUnloaded?.Invoke(scene));
        }
        op?.Complete();
    }

    /// <summary>Frame step 2: wakes what the last loads built and raises their events.</summary>
    public void WakeLoaded()
    {
        if (_wakes.Count == 0) return;
        // Copied and cleared first, so a scene built by an event handler waits for the next call.
        PendingWake[] wakes = _wakes.ToArray();
        _wakes.Clear();
        foreach (PendingWake w in wakes)
        {
            _world.WakeAll(w.Components);
            Raise(() => SceneLoaded?.Invoke(w.Scene, w.Mode));
            if (w.Mode == LoadSceneMode.Single && w.PreviousActive is not null && !ReferenceEquals(w.PreviousActive, w.Scene))
                Raise(() => ActiveSceneChanged?.Invoke(w.PreviousActive, w.Scene));
            // Completed last, so its listeners run after the components are awake and both events
            // have been raised.
            w.Operation?.Complete();
        }
    }

    /// <summary>
    /// Logs a throwing handler so the caller's remaining steps still run; handlers later in that
    /// same event are skipped.
    /// </summary>
    static void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { Log.Exception(e, "Scene event handler"); }
    }
}

/// <summary>A scene load; with activation held it stops at 0.9 until allowed.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
}
