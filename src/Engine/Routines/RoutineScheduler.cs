/*
 * Drives iterator routines through their waits. Start adds a routine to the active list and
 * Advance runs it until Wait records a reason to pause; ResumeFrameWaits and ResumeEndOfFrame call
 * Advance again when that reason is gone. Finish marks a routine done and at once advances the
 * routines waiting for it. Done routines stay listed until Compact, which must run outside the
 * loops here, because routine code may start or stop others while a loop holds an index.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines: started at once up to their first wait, resumed at the frame's routine
/// step (or after drawing, for end-of-frame waits), never in the frame in which they waited.
/// </summary>
internal sealed class RoutineScheduler(World world)
{
    readonly List<Coroutine> _active = new();
    bool _anyDone;
    bool _inEndOfFrame;

    public Coroutine? Start(Behaviour owner, IEnumerator routine, string? name)
    {
        if (routine is null) throw new ArgumentNullException(nameof(routine));
        if (owner.IsDestroyed) return null;
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine, name);
        // Listed before it first runs, so its own code can already stop it by name or through
        // StopAll. It may be done by the time Start returns.
        _active.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Moves the routine on until it waits or ends.</summary>
    void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.Owner.IsDestroyed) { Finish(co); return; }
            // The innermost nested iterator is last on the stack and runs until it ends; then the
            // one below goes on in the same frame.
            IEnumerator top = co.Stack[^1];
            bool moved;
            // Clears the old wait, so that neither the resume loops nor Finish advance this
            // routine again while its code is running.
            co.Kind = WaitKind.Running;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on {co.Owner.GetType().Name} '{co.Owner.Name}'");
                Finish(co);
                return;
            }
            // Finish has emptied the stack by then, so removing from it below would throw.
            if (co.IsDone) return; // stopped from inside itself
            if (!moved)
            {
                co.Stack.RemoveAt(co.Stack.Count - 1);
                if (co.Stack.Count == 0) { Finish(co); return; }
                continue;
            }
            if (Wait(co, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it can go on at once.</summary>
    bool Wait(Coroutine co, object? yielded)
    {
        TimeState time = world.Time;
        int next = time.FrameCount + 1;
        switch (yielded)
        {
            case null:
                co.Kind = WaitKind.NextFrame;
                co.ReadyFrame = next;
                return true;
            case WaitForEndOfFrame:
                co.Kind = WaitKind.EndOfFrame;
                // Yielded in frame 10 before the end step, it resumes in frame 10; yielded during
                // the end step, it waits for frame 11.
                co.ReadyFrame = _inEndOfFrame ? next : time.FrameCount;
                return true;
            case WaitForSeconds s:
                co.Kind = WaitKind.Scaled;
                co.Until = time.ScaledTime + s.Seconds;
                // Even a wait of zero seconds lasts until the next frame.
                co.ReadyFrame = next;
                return true;
            case WaitForSecondsRealtime r:
                co.Kind = WaitKind.Real;
                co.Until = time.Clock.Now + r.Seconds;
                co.ReadyFrame = next;
                return true;
            case CustomYieldInstruction c:
                co.Kind = WaitKind.Condition;
                co.Condition = c;
                co.ReadyFrame = next;
                return true;
            // Must stand before the IAsyncWait case, which a Coroutine also matches: there it
            // would be polled each frame instead of being resumed by Finish.
            case Coroutine other:
                // A routine waiting for itself could not end, so it simply goes on.
                if (other.IsDone || ReferenceEquals(other, co)) return false;
                co.Kind = WaitKind.Routine;
                (other.Waiters ??= new List<Coroutine>(1)).Add(co);
                return true;
            case IEnumerator nested:
                // Returning false lets Advance step into the nested iterator at once, without
                // losing a frame.
                co.Stack.Add(nested);
                return false;
            case IAsyncWait op:
                if (op.IsDone) return false;
                co.Kind = WaitKind.Operation;
                co.Operation = op;
                co.ReadyFrame = next;
                return true;
            default:
                // An unrecognised value waits one frame, like null.
                co.Kind = WaitKind.NextFrame;
                co.ReadyFrame = next;
                return true;
        }
    }

    /// <summary>The frame's routine step: every wait but end-of-frame.</summary>
    public void ResumeFrameWaits()
    {
        TimeState time = world.Time;
        int frame = time.FrameCount;
        // Routines started during this step have already run to their first wait, so they are left
        // out until the next one.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = _active[i];
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed) { Finish(co); continue; }
            if (frame < co.ReadyFrame) continue;
            bool ready = co.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Scaled => time.ScaledTime >= co.Until,
                WaitKind.Real => time.Clock.Now >= co.Until,
                WaitKind.Condition => !KeepWaiting(co),
                WaitKind.Operation => co.Operation!.IsDone,
                _ => false,
            };
            if (ready)
            {
                // Cleared before Advance, which may record a new condition or operation in the
                // same fields.
                co.Condition = null;
                co.Operation = null;
                Advance(co);
            }
        }
    }

    static bool KeepWaiting(Coroutine co)
    {
        try { return co.Condition!.KeepWaiting; }
        catch (Exception e)
        {
            Log.Exception(e, "Routine wait condition");
            // A condition that throws counts as met, so the routine goes on instead of logging the
            // error every frame.
            return false;
        }
    }

    public void ResumeEndOfFrame()
    {
        int frame = world.Time.FrameCount;
        _inEndOfFrame = true;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = _active[i];
            // A destroyed owner needs no check here, as Advance finishes such a routine before
            // running any of its code.
            if (co.IsDone || co.Kind != WaitKind.EndOfFrame || frame < co.ReadyFrame) continue;
            Advance(co);
        }
        _inEndOfFrame = false;
    }

    void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        // Set before the waiters run, so a nested Finish on the same routine returns at once.
        co.IsDone = true;
        co.Stack.Clear();
        _anyDone = true;
        List<Coroutine>? waiters = co.Waiters;
        co.Waiters = null;
        if (waiters is null) return;
        // Waiters go on inside this call, whether the routine ended, failed or was stopped. Those
        // stopped meanwhile are skipped.
        foreach (Coroutine w in waiters)
            if (!w.IsDone && w.Kind == WaitKind.Routine) Advance(w);
    }

    /// <summary>
    /// Does nothing when the routine belongs to another behaviour.
    /// </summary>
    public void Stop(Behaviour owner, Coroutine? co)
    {
        if (co is not null && ReferenceEquals(co.Owner, owner)) Finish(co);
    }

    public void Stop(Behaviour owner, string name)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Coroutine co = _active[i];
            if (!co.IsDone && ReferenceEquals(co.Owner, owner) && co.HasName(name)) Finish(co);
        }
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Coroutine co = _active[i];
            if (!co.IsDone && ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Root, routine)) Finish(co);
        }
    }

    public void StopAll(Behaviour owner)
    {
        // An index loop, because Finish may advance waiters that start routines and grow the list,
        // which would break a foreach. The count is read anew each time, so routines this owner
        // gains meanwhile are stopped too.
        for (int i = 0; i < _active.Count; i++)
        {
            Coroutine co = _active[i];
            if (!co.IsDone && ReferenceEquals(co.Owner, owner)) Finish(co);
        }
    }

    public void Compact()
    {
        if (!_anyDone) return;
        // Skipping the pass when nothing has ended spares a scan of the list.
        _anyDone = false;
        _active.RemoveAll(static co => co.IsDone);
    }
}
