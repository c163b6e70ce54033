using System.Numerics;

namespace Engine;

/// <summary>
/// What one camera sees in one frame, ready to submit: the static batches of the chunks in view
/// and the instanced batches of the moving parts in view, with the level of detail chosen. A
/// backend keeps one per camera and has it refilled every frame, so steady frames allocate nothing.
/// </summary>
public sealed class RenderPlan
{
    internal readonly List<StaticBatch> StaticList = new(64);
    readonly List<float> _staticDistance = new(64);
    internal readonly List<InstanceBatch> InstanceList = new(64);
    readonly Dictionary<BatchKey, InstanceBatch> _byKey = new();
    readonly List<BatchKey> _stale = new();
    int _generation;

    /// <summary>Batches not used by this many plans are forgotten (their mesh may be gone).</summary>
    const int ForgetAfter = 600;

    internal readonly record struct BatchKey(Mesh Mesh, Texture2D? Texture, bool Transparent);

    public Camera? Camera { get; internal set; }

    /// <summary>Size in pixels of what the camera draws into.</summary>
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    /// <summary>Where the camera is and where it looks, for the backend's own matrices.</summary>
    public Vector3 Eye { get; internal set; }
    public Vector3 Forward { get; internal set; }
    public Vector3 Up { get; internal set; }

    public IReadOnlyList<StaticBatch> StaticBatches => StaticList;
    public IReadOnlyList<InstanceBatch> InstanceBatches => InstanceList;

    /// <summary>Draw calls the plan takes: one per static batch and one per instanced batch.</summary>
    public int DrawCalls => StaticList.Count + InstanceList.Count;

    /// <summary>Renderers in view, static and moving.</summary>
    public int Parts { get; internal set; }

    /// <summary>Triangles submitted, after the level of detail.</summary>
    public long Triangles { get; internal set; }

    internal void Begin()
    {
        _generation++;
        for (int i = 0; i < InstanceList.Count; i++) InstanceList[i].Clear();
        InstanceList.Clear();
        StaticList.Clear();
        _staticDistance.Clear();
        Parts = 0;
        Triangles = 0;
        if (_generation % ForgetAfter == 0) Forget();
    }

    /// <summary>Adds a batch in order of distance, nearest first, so near walls hide what stands behind them before it is shaded.</summary>
    internal void AddStatic(StaticBatch batch, float distance)
    {
        int at = StaticList.Count;
        while (at > 0 && _staticDistance[at - 1] > distance) at--;
        StaticList.Insert(at, batch);
        _staticDistance.Insert(at, distance);
        Parts += batch.Parts;
        Triangles += batch.Mesh.Triangles.Length / 3;
    }

    internal void AddInstance(Mesh mesh, in Matrix4x4 model, Material material)
    {
        var key = new BatchKey(mesh, material.Texture, material.IsTransparent);
        if (!_byKey.TryGetValue(key, out InstanceBatch? batch))
        {
            batch = new InstanceBatch(mesh, key.Texture, key.Transparent);
            _byKey.Add(key, batch);
        }
        if (batch.Count == 0)
        {
            InstanceList.Add(batch);
            batch.LastUsed = _generation;
        }
        batch.Add(model, material);
        Parts++;
        Triangles += mesh.Triangles.Length / 3;
    }

    void Forget()
    {
        foreach (KeyValuePair<BatchKey, InstanceBatch> pair in _byKey)
            if (_generation - pair.Value.LastUsed >= ForgetAfter) _stale.Add(pair.Key);
        for (int i = 0; i < _stale.Count; i++) _byKey.Remove(_stale[i]);
        _stale.Clear();
    }
}
