namespace Kits.NativeServices;

/// <summary>How a scripted operation answers its next calls: when, and with success or failure.</summary>
public sealed class ScriptedReply(ReplyMode mode = ReplyMode.Sync, bool succeeds = true)
{
    public ReplyMode Mode { get; set; } = mode;
    public bool Succeeds { get; set; } = succeeds;

    /// <summary>Seconds of real time a <see cref="ReplyMode.Later"/> answer waits (it comes at a later frame in any case).</summary>
    public double Delay { get; set; }

    /// <summary>Sets when and how, in one line: <c>kit.ShareSheet.Reply.Set(ReplyMode.Later, succeeds: false)</c>.</summary>
    public ScriptedReply Set(ReplyMode mode, bool succeeds = true, double delay = 0)
    {
        Mode = mode;
        Succeeds = succeeds;
        Delay = delay;
        return this;
    }
}
