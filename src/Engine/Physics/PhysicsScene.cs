using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The physics of one engine world on the Jitter2 library: its bodies, colliders, joints,
/// layer rules and queries. The frame loop runs <see cref="Step"/> in each fixed step of
/// 0.02 s after the components' physics-step hooks; each step syncs moved transforms into the
/// bodies, simulates, writes the bodies' poses back and raises the contact and trigger
/// callbacks (enter, then stay, then exit). Single-threaded, so the same input gives the same
/// poses run after run.
/// </summary>
public sealed partial class PhysicsScene
{
    /// <summary>Sub-steps of each 0.02 s step: stiffer stacks and joints than one step of 0.02 s.</summary>
    const int Substeps = 2;

    readonly Jitter2.World _world;
    readonly List<PhysicsBody> _bodies = new(64);
    readonly List<Collider> _colliders = new(256);
    readonly List<Collider> _homeless = new(32);
    readonly List<Collider> _triggers = new(8);
    readonly List<PhysicsBody> _massDirty = new(8);
    readonly Dictionary<ulong, Collider> _shapeOwners = new(256);
    readonly Action<Arbiter> _onBeginCollide;
    readonly Action<Arbiter> _onEndCollide;
    bool _depthDirty;
    bool _blendsShown;
    bool _disposed;

    internal PhysicsScene()
    {
        _world = new Jitter2.World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            SubstepCount = Substeps,
        };
        _world.BroadPhaseFilter = new PairFilter(this);
        _world.NarrowPhaseFilter = new ContactFilter(this);
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = OnEndCollide;
        Array.Fill(_layerCollisions, uint.MaxValue);
        InitQueries();
    }

    /// <summary>Metres per second squared; bodies with <see cref="Rigidbody.UseGravity"/> fall by it.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Whether queries that leave it to the scene report trigger colliders (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>What the library's own steps allocated, kept apart so benchmarks can show the engine's share.</summary>
    internal long LibraryAllocatedBytes { get; private set; }

    /// <summary>One fixed step: sync, simulate, write back, report.</summary>
    internal void Step()
    {
        if (_disposed) return;
        Sync(stepping: true);
        UpdateJoints();
        PrepareStep();
        ForgetStaleBehind();
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(TimeState.FixedStep, multiThread: false);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        ReadBackPoses();
        CollectContactEvents();
        CollectTriggerEvents();
        DeliverEvents();
    }

    /// <summary>
    /// Pushes transforms moved since the last step into the bodies now, so queries see them;
    /// otherwise queries see the poses of the last step (and colliders made since).
    /// </summary>
    public void SyncTransforms()
    {
        if (!_disposed) Sync(stepping: false);
    }

    void Sync(bool stepping)
    {
        if (_blendsShown) RestoreTruePoses();
        EnsureStructure();
        SyncFromTransforms(stepping);
        RebuildDirtyMasses();
    }

    /// <summary>Frees the library's world (it holds unmanaged memory) when the engine world shuts down.</summary>
    internal void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
    }
}
