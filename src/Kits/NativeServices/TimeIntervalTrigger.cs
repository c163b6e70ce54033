namespace Kits.NativeServices;

/// <summary>Fires <see cref="IntervalSeconds"/> after scheduling, and every interval again when it repeats.</summary>
public sealed record TimeIntervalTrigger(double IntervalSeconds, bool Repeats);
