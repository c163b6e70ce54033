using Engine;

namespace Kits.Tweening;

/// <summary>
/// The tweens of one world: the running list, the pool of spent tweens and the per-frame
/// update hooked into the world's frame. A new world gets a new manager.
/// </summary>
internal sealed class TweenManager
{
    static TweenManager? _current;

    static TweenManager() => StaticReset.Register(static () => _current = null);

    readonly World _world;
    readonly List<TweenCore> _running = new(64);
    readonly Stack<TweenCore> _pool = new(64);

    TweenManager(World world)
    {
        _world = world;
        EngineLoop.AddHook(FramePhase.Update, Update);
    }

    /// <summary>The current world's manager, made (and hooked in) on first use.</summary>
    public static TweenManager Current
    {
        get
        {
            World world = World.Current;
            if (_current is null || !ReferenceEquals(_current._world, world)) _current = new TweenManager(world);
            return _current;
        }
    }

    /// <summary>Tweens and sequences playing on their own (not counting those inside sequences).</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
                if (IsLive(_running[i])) count++;
            return count;
        }
    }

    public TweenCore Rent(TweenKind kind, EngineObject? target, float duration, Ease ease)
    {
        TweenCore core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.InUse = true;
        core.Kind = kind;
        core.Target = target;
        core.Duration = duration > 0f ? duration : 0f;
        core.Ease = ease;
        core.CreatedFrame = Time.FrameCount;
        _running.Add(core);
        return core;
    }

    public int Kill(EngineObject? target, bool complete)
    {
        int killed = 0;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = _running[i];
            if (!IsLive(core) || (target is not null && !ReferenceEquals(core.Target, target))) continue;
            Kill(core, complete);
            killed++;
        }
        return killed;
    }

    public static void Kill(TweenCore core, bool complete)
    {
        if (complete) core.CompleteNow();
        core.Killed = true;
    }

    public bool IsTweening(EngineObject target)
    {
        for (int i = 0; i < _running.Count; i++)
            if (IsLive(_running[i]) && ReferenceEquals(_running[i].Target, target)) return true;
        return false;
    }

    static bool IsLive(TweenCore core) => !core.Killed && !core.Completed && core.Parent is null;

    void Update()
    {
        int frame = Time.FrameCount;
        float scaled = Time.DeltaTime;
        float real = Time.UnscaledDeltaTime;
        // Tweens made during this pass (by completion callbacks) start next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = _running[i];
            // A tween counts time from the frame after the one it was made in.
            if (!IsLive(core) || core.CreatedFrame == frame) continue;
            core.Elapsed += core.Unscaled ? real : scaled;
            try { core.GoTo(core.Elapsed); }
            catch (Exception e)
            {
                Log.Exception(e, "Tween update");
                core.Killed = true;
            }
        }
        Compact();
    }

    /// <summary>Drops the ended tweens (back into the pool) and those a sequence took over, keeping the order.</summary>
    void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            TweenCore core = _running[read];
            if (core.Parent is not null) continue;
            if (core.Killed)
            {
                Recycle(core);
                continue;
            }
            _running[write++] = core;
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    void Recycle(TweenCore core)
    {
        List<SequenceEntry> entries = core.Entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Child is { } child) Recycle(child);
        core.Reset();
        _pool.Push(core);
    }
}
