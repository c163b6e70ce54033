using System.Globalization;

namespace Kits.NativeServices;

/// <summary>
/// One recorded call to a scripted service: what was asked and whether it has been answered.
/// <see cref="Succeed"/> and <see cref="Fail"/> answer it the way the reply would have.
/// A call without an answer (cancelling) is answered when it is made.
/// </summary>
public class ScriptedCall
{
    internal ScriptedCall(string operation, object? request, int frame, ReplyMode mode, bool succeeds, double dueAt)
    {
        Operation = operation;
        Request = request;
        Frame = frame;
        Mode = mode;
        Succeeds = succeeds;
        DueAt = dueAt;
    }

    /// <summary>One of the <see cref="NativeOperation"/> names.</summary>
    public string Operation { get; }

    /// <summary>What was asked: the alert, the share request, the notification...</summary>
    public object? Request { get; }

    /// <summary>The frame the call was made in.</summary>
    public int Frame { get; }

    /// <summary>The reply's settings when the call was made.</summary>
    public ReplyMode Mode { get; }
    public bool Succeeds { get; }

    /// <summary>Real time (seconds since start) from which a later answer is due.</summary>
    internal double DueAt { get; }

    public bool IsAnswered { get; protected set; } = true;

    /// <summary>Answers with the call's success result.</summary>
    public virtual void Succeed() { }

    /// <summary>Answers with the call's failure result.</summary>
    public virtual void Fail() { }

    internal void AnswerByReply()
    {
        if (Succeeds) Succeed();
        else Fail();
    }

    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"{Operation}({Request}) at frame {Frame}{(IsAnswered ? "" : ", waiting")}");
}
