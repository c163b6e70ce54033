namespace App;

/// <summary>Screenshots asked for on the command line, handed out as their time comes.</summary>
public sealed class ScreenshotPlan(IReadOnlyList<(double Time, string Path)> shots)
{
    int _next;

    public int Remaining => shots.Count - _next;

    /// <summary>Passes every screenshot due by <paramref name="seconds"/> to <paramref name="take"/>.</summary>
    public void TakeDue(double seconds, Action<string> take)
    {
        while (_next < shots.Count && shots[_next].Time <= seconds) take(shots[_next++].Path);
    }

    public void ReportMissed(double endedAt)
    {
        for (int i = _next; i < shots.Count; i++)
            Engine.Log.Warning($"Screenshot at {shots[i].Time:0.###} s ({shots[i].Path}) was not taken: the run ended at {endedAt:0.###} s.");
    }
}
