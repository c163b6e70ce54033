using System.Diagnostics;

namespace Engine;

/// <summary>A monotonic source of real time in seconds.</summary>
public interface IClock
{
    double Now { get; }
}

public sealed class SystemClock : IClock
{
    readonly long _origin = Stopwatch.GetTimestamp();
    public double Now => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
}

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
