namespace Engine;

/// <summary>A wait checked once per frame at the routine step until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
