namespace Kits.Common;

/// <summary>
/// Base of the scripted kits: every call is recorded in <see cref="Calls"/>, and each call
/// that answers is answered by its <see cref="ScriptedPlan"/>; held calls wait in <see cref="Pending"/>.
/// </summary>
public abstract class ScriptedKit
{
    readonly List<ScriptedCall> _calls = new();
    readonly List<ScriptedPending> _pending = new();

    public IReadOnlyList<ScriptedCall> Calls => _calls;

    /// <summary>Held calls not answered yet, oldest first.</summary>
    public IReadOnlyList<ScriptedPending> Pending => _pending;

    /// <summary>The oldest held call of the operation (optionally on the target), or null.</summary>
    public ScriptedPending? PendingOf(string operation, string? target = null)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            ScriptedPending p = _pending[i];
            if (p.Operation == operation && (target is null || p.Target == target)) return p;
        }
        return null;
    }

    public bool WasCalled(string name) => CountOf(name) > 0;

    public int CountOf(string name)
    {
        int count = 0;
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Name == name) count++;
        return count;
    }

    /// <summary>The recorded calls of one operation, in order.</summary>
    public IReadOnlyList<ScriptedCall> CallsOf(string name) => _calls.FindAll(c => c.Name == name);

    public void ClearCalls() => _calls.Clear();

    protected void Record(string name, string detail = "") => _calls.Add(new ScriptedCall(name, detail));

    /// <summary>Answers one call by its plan.</summary>
    protected void Answer(ScriptedPlan plan, string operation, string target, Action succeed, Action<string?, int> fail)
    {
        switch (plan.Reply)
        {
            case ScriptedReply.Succeed when plan.Delay <= 0: succeed(); break;
            case ScriptedReply.Fail when plan.Delay <= 0: fail(plan.Message, plan.Code); break;
            case ScriptedReply.Succeed: KitScheduler.After(plan.Delay, succeed); break;
            case ScriptedReply.Fail: KitScheduler.After(plan.Delay, () => fail(plan.Message, plan.Code)); break;
            case ScriptedReply.Hold: _pending.Add(new ScriptedPending(operation, target, succeed, fail, p => _pending.Remove(p))); break;
            case ScriptedReply.Never: break;
        }
    }
}
