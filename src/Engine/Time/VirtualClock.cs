namespace Engine;

/// <summary>Real time that only moves when a test or the headless host says so.</summary>
public sealed class VirtualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
