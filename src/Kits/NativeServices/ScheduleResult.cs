namespace Kits.NativeServices;

/// <summary>The answer to a scheduling request: success, or failure with the error text.</summary>
public readonly record struct ScheduleResult(bool Succeeded, string Error)
{
    public static ScheduleResult Ok => new(true, "");
    public static ScheduleResult Failed(string error) => new(false, error);
}
