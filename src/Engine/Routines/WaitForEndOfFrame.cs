namespace Engine;

/// <summary>Resume after the frame is drawn, before destroys and scene loads are applied.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Shared instance; the instruction has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
