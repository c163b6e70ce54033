namespace Kits.Common;

/// <summary>
/// What a scripted kit answers to one kind of call: succeed or fail, at once (delay 0, inside
/// the call) or after <see cref="Delay"/> seconds of real time on the engine's clock; or hold
/// the call for the test to answer; or never answer. A failure carries <see cref="Message"/> and
/// <see cref="Code"/>.
/// </summary>
public sealed record ScriptedPlan(ScriptedReply Reply = ScriptedReply.Succeed, double Delay = 0, string? Message = "scripted failure", int Code = 1)
{
    public static ScriptedPlan Succeed(double after = 0) => new(ScriptedReply.Succeed, after);
    public static ScriptedPlan Fail(string? message = "scripted failure", int code = 1, double after = 0) => new(ScriptedReply.Fail, after, message, code);
    public static ScriptedPlan Hold { get; } = new(ScriptedReply.Hold);
    public static ScriptedPlan Never { get; } = new(ScriptedReply.Never);
}
