/*
 * Counts seconds since its construction from Stopwatch ticks.
 */
using System.Diagnostics;

namespace Engine;

public sealed class SystemClock : IClock
{
    readonly long _origin = Stopwatch.GetTimestamp();
    /// <summary>
    /// The cast keeps fractional seconds.
    /// </summary>
    public double Now => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
}
