using Engine;

namespace Kits.NativeServices;

/// <summary>
/// A native services kit for tests: every call to any of its services is recorded in
/// <see cref="Calls"/>, in order, and answered as each operation's <see cref="ScriptedReply"/>
/// says: inside the call, at a later frame, or never (then the test answers it, or not).
/// Install it with <see cref="NativeKit.InstallScripted"/>; it lives in the world it was made in.
/// </summary>
public sealed class ScriptedNativeKit
{
    readonly List<ScriptedCall> _calls = new();

    public ScriptedNativeKit()
    {
        Alerts = new ScriptedAlerts(this);
        ShareSheet = new ScriptedShareSheet(this);
        StoreReview = new ScriptedStoreReview(this);
        Notifications = new ScriptedNotifications(this);
        EngineLoop.AddHook(FramePhase.Update, AnswerDueCalls);
    }

    public ScriptedAlerts Alerts { get; }
    public ScriptedShareSheet ShareSheet { get; }
    public ScriptedStoreReview StoreReview { get; }
    public ScriptedNotifications Notifications { get; }

    /// <summary>Every call to every service of the kit, oldest first.</summary>
    public IReadOnlyList<ScriptedCall> Calls => _calls;

    /// <summary>The calls still waiting for an answer, oldest first.</summary>
    public IReadOnlyList<ScriptedCall> Pending => _calls.FindAll(c => !c.IsAnswered);

    /// <summary>The names of the calls made, oldest first (for a quick look at the order).</summary>
    public IReadOnlyList<string> Operations => _calls.ConvertAll(c => c.Operation);

    /// <summary>The calls of one operation (a <see cref="NativeOperation"/> name), oldest first.</summary>
    public IReadOnlyList<ScriptedCall> CallsTo(string operation) => _calls.FindAll(c => c.Operation == operation);

    /// <summary>Answers every waiting call (also those set never to answer) as its reply says; returns how many.</summary>
    public int AnswerPending()
    {
        int answered = 0;
        // Answers may make new calls; those wait for the next round.
        foreach (ScriptedCall call in Pending)
        {
            if (call.IsAnswered) continue;
            call.AnswerByReply();
            answered++;
        }
        return answered;
    }

    internal ScriptedCall<TRequest, TResult> Record<TRequest, TResult>(string operation, TRequest request, ScriptedReply reply,
        Func<TResult> success, Func<TResult> failure, Action<TResult> deliver)
    {
        var call = new ScriptedCall<TRequest, TResult>(operation, request, Time.FrameCount, reply,
            Time.RealtimeSinceStartupPrecise + Math.Max(0, reply.Delay), success, failure, deliver);
        _calls.Add(call);
        return call;
    }

    /// <summary>Answers a just recorded call now when its reply says so; services call it once they have listed the call.</summary>
    internal static void Begin(ScriptedCall call)
    {
        if (call.Mode == ReplyMode.Sync) call.AnswerByReply();
    }

    /// <summary>Records a call that has no answer.</summary>
    internal void Record(string operation, object? request)
        => _calls.Add(new ScriptedCall(operation, request, Time.FrameCount, ReplyMode.Sync, true, 0));

    void AnswerDueCalls()
    {
        int frame = Time.FrameCount;
        double now = Time.RealtimeSinceStartupPrecise;
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            ScriptedCall call = _calls[i];
            if (call.IsAnswered || call.Mode != ReplyMode.Later || call.Frame >= frame || now < call.DueAt) continue;
            call.AnswerByReply();
        }
    }
}
