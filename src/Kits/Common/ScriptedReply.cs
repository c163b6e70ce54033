namespace Kits.Common;

/// <summary>How a scripted kit answers a call.</summary>
public enum ScriptedReply
{
    /// <summary>Answers with success (inside the call, or after the plan's delay).</summary>
    Succeed = 0,
    /// <summary>Answers with failure (inside the call, or after the plan's delay).</summary>
    Fail = 1,
    /// <summary>Keeps the call in <see cref="ScriptedKit.Pending"/> until the test answers it.</summary>
    Hold = 2,
    /// <summary>Never answers; the call is only recorded.</summary>
    Never = 3,
}
