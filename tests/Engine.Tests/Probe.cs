/*
 * Supplies the recorder and the base class that engine tests build on. Probe writes its hook calls
 * into one static journal, so the order of calls across several objects can be read from a single
 * list. EngineTest gives each test a new world and an empty journal; its collection attribute
 * keeps these test classes from running in parallel, which the shared list needs.
 */
namespace Engine.Tests;

/// <summary>A behaviour that records its hooks into a shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string Label = "";
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;
    public int Updates;

    string Id => Label.Length > 0 ? Label : Name;

    protected internal override void Awake() { Journal.Add($"{Id}.Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Journal.Add($"{Id}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Id}.Start");
    /// <summary>
    /// Counts and records before the callback, which therefore sees this frame's count and entry.
    /// </summary>
    protected internal override void Update() { Updates++; Journal.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");
    protected internal override void FixedUpdate() => Journal.Add($"{Id}.FixedUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Id}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");
}

/// <summary>Base for tests: a fresh headless world per test.</summary>
[Collection(WorldCollection.Name)]
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly LogCapture Logs = Log.Capture();

    protected EngineTest() => Probe.Journal.Clear();

    protected static List<string> Journal => Probe.Journal;

    protected static Probe MakeProbe(string name, GameObject? on = null)
    {
        var go = on ?? new GameObject(name);
        var p = go.AddComponent<Probe>();
        // Set after AddComponent, so a hook that runs during that call is recorded under the
        // object's name.
        p.Label = name;
        return p;
    }

    public virtual void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
    }
}
