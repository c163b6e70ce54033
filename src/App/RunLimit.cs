namespace App;

/// <summary>When a run stops by itself: after a number of frames or seconds, whichever comes first.</summary>
public sealed class RunLimit(int? frames, double? seconds)
{
    public bool Reached(int framesRun, double secondsRun)
        => (frames is { } f && framesRun >= f) || (seconds is { } s && secondsRun >= s - 1e-9);

    public override string ToString()
        => (frames, seconds) switch
        {
            (null, null) => "until the game quits",
            ({ } f, null) => $"for {f} frames",
            (null, { } s) => $"for {s:0.###} s",
            ({ } f, { } s) => $"for {f} frames or {s:0.###} s",
        };
}
