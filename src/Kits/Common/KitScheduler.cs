using Engine;

namespace Kits.Common;

/// <summary>
/// Runs kit work after a wait of real time on the engine's clock, at the update step of a
/// frame, on the main thread. Tests move the clock virtually, so kit delays never sleep.
/// One schedule per world: a new world starts with none pending.
/// </summary>
public static class KitScheduler
{
    static Runner? _runner;

    static KitScheduler() => StaticReset.Register(() => _runner = null);

    /// <summary>Runs <paramref name="action"/> once at least <paramref name="seconds"/> of real time from now (the next frame at the earliest).</summary>
    public static KitTimer After(double seconds, Action action)
    {
        _runner ??= new Runner();
        var timer = new KitTimer(Time.RealtimeSinceStartupPrecise + Math.Max(0.0, seconds), action);
        _runner.Add(timer);
        return timer;
    }

    sealed class Runner
    {
        readonly List<KitTimer> _timers = new();
        readonly List<KitTimer> _due = new();

        public Runner() => EngineLoop.AddHook(FramePhase.Update, Run);

        public void Add(KitTimer timer) => _timers.Add(timer);

        void Run()
        {
            if (_timers.Count == 0) return;
            double now = Time.RealtimeSinceStartupPrecise;
            int kept = 0;
            for (int i = 0; i < _timers.Count; i++)
            {
                KitTimer t = _timers[i];
                if (t.Cancelled) continue;
                if (t.Due <= now) _due.Add(t);
                else _timers[kept++] = t;
            }
            _timers.RemoveRange(kept, _timers.Count - kept);
            // Work scheduled by a due action waits for a later frame.
            for (int i = 0; i < _due.Count; i++) _due[i].Fire();
            _due.Clear();
        }
    }
}
