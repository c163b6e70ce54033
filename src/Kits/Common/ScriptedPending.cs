namespace Kits.Common;

/// <summary>
/// A call a scripted kit holds unanswered (plan <see cref="ScriptedReply.Hold"/>). The test
/// answers it once with <see cref="Succeed"/> or <see cref="Fail"/>; the answer runs inside that call.
/// </summary>
public sealed class ScriptedPending
{
    readonly Action _succeed;
    readonly Action<string?, int> _fail;
    readonly Action<ScriptedPending> _answered;

    internal ScriptedPending(string operation, string target, Action succeed, Action<string?, int> fail, Action<ScriptedPending> answered)
    {
        Operation = operation;
        Target = target;
        _succeed = succeed;
        _fail = fail;
        _answered = answered;
    }

    /// <summary>The held operation, as named in <see cref="ScriptedKit.Calls"/>.</summary>
    public string Operation { get; }

    /// <summary>What it acts on: an ad unit, an app key, a publisher's start.</summary>
    public string Target { get; }

    public bool IsAnswered { get; private set; }

    public void Succeed()
    {
        if (!Take()) return;
        _succeed();
    }

    public void Fail(string? message = "scripted failure", int code = 1)
    {
        if (!Take()) return;
        _fail(message, code);
    }

    bool Take()
    {
        if (IsAnswered) return false;
        IsAnswered = true;
        _answered(this);
        return true;
    }

    public override string ToString() => $"{Operation}({Target})";
}
