namespace Kits.NativeServices;

/// <summary>A reminder kept by the desktop's notification service, as stored in its file.</summary>
public sealed record ScheduledNotification
{
    public string Identifier { get; init; } = "";
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public double IntervalSeconds { get; init; }
    public bool Repeats { get; init; }
    public DateTimeOffset ScheduledAt { get; init; }

    /// <summary>When it would first fire: one interval after it was scheduled.</summary>
    public DateTimeOffset NextFireAt { get; init; }
}
