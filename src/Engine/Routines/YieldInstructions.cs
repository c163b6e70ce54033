namespace Engine;

/// <summary>Resume after this many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after the frame is drawn, before destroys and scene loads are applied.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Shared instance; the instruction has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A wait checked once per frame at the routine step until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}
