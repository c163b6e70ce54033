using Engine;

namespace Kits.NativeServices;

/// <summary>A recorded call that gets an answer of type <typeparamref name="TResult"/> exactly once.</summary>
public sealed class ScriptedCall<TRequest, TResult> : ScriptedCall
{
    readonly Func<TResult> _success;
    readonly Func<TResult> _failure;
    readonly Action<TResult> _deliver;

    internal ScriptedCall(string operation, TRequest request, int frame, ScriptedReply reply, double dueAt,
        Func<TResult> success, Func<TResult> failure, Action<TResult> deliver)
        : base(operation, request, frame, reply.Mode, reply.Succeeds, dueAt)
    {
        Request = request;
        _success = success;
        _failure = failure;
        _deliver = deliver;
        IsAnswered = false;
    }

    public new TRequest Request { get; }

    /// <summary>The answer given; default until answered.</summary>
    public TResult? Result { get; private set; }

    /// <summary>Answers with <paramref name="result"/>; a call is answered once (a second answer is a test fault and throws).</summary>
    public void Answer(TResult result)
    {
        if (IsAnswered) throw new InvalidOperationException($"{Operation} was answered already.");
        IsAnswered = true;
        Result = result;
        try { _deliver(result); }
        catch (Exception e) { Log.Exception(e, $"Answer to {Operation}"); }
    }

    public override void Succeed() => Answer(_success());
    public override void Fail() => Answer(_failure());
}
