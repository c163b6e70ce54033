/*
 * Keeps a list of pending calls, whose methods are looked up when scheduled and which RunDue
 * compares with the world's scaled time. Cancelled, finished and orphaned entries are only marked,
 * and Compact removes them later. This keeps RunDue's indexes valid while the called methods
 * schedule or cancel, so Compact must not run during RunDue.
 */
using System.Reflection;

namespace Engine;

/// <summary>Delayed and repeating calls by method name, in scaled time.</summary>
internal sealed class InvokeScheduler(World world)
{
    sealed class Entry
    {
        public required Behaviour Target;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly List<Entry> _entries = new();
    bool _anyCancelled;

    public void Schedule(Behaviour target, string name, float delay, float repeatRate)
    {
        MethodInfo? method = MethodCache.Parameterless(target.GetType(), name);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        // A negative delay counts as zero, and a rate of zero or less means a single call.
        _entries.Add(new Entry
        {
            Target = target,
            Name = name,
            Method = method,
            Due = world.Time.ScaledTime + MathF.Max(0f, delay),
            Rate = repeatRate,
        });
    }

    public void Cancel(Behaviour target, string? name)
    {
        foreach (Entry e in _entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (name is null || e.Name == name))
            {
                e.Cancelled = true;
                _anyCancelled = true;
            }
        }
    }

    public bool IsInvoking(Behaviour target, string? name)
    {
        foreach (Entry e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (name is null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Runs what is due; a repeating call runs at most once per frame and keeps its cadence.</summary>
    public void RunDue()
    {
        double now = world.Time.ScaledTime;
        // The count is fixed first, so calls scheduled by the methods run here wait for the next
        // RunDue, even with no delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            Entry e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Target.IsDestroyed)
            {
                e.Cancelled = true;
                _anyCancelled = true;
                continue;
            }
            if (now < e.Due) continue;
            // Counts from the old due time, not from now: due at 1.0 with rate 0.5 and run at 1.2,
            // it is next due at 1.5. The entry is updated before the call, so the method can still
            // cancel its own repetition.
            if (e.Rate > 0f) e.Due += e.Rate;
            else
            {
                e.Cancelled = true;
                _anyCancelled = true;
            }
            MethodCache.Call(e.Method, e.Target, null);
        }
    }

    public void Compact()
    {
        if (!_anyCancelled) return;
        _anyCancelled = false;
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
