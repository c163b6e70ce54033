namespace Kits.NativeServices;

/// <summary>When a scripted service answers a call.</summary>
public enum ReplyMode
{
    /// <summary>Inside the call, before it returns.</summary>
    Sync,
    /// <summary>At a later frame, once <see cref="ScriptedReply.Delay"/> seconds of real time have passed.</summary>
    Later,
    /// <summary>Not by itself: the test answers the call, or never does.</summary>
    Never,
}
