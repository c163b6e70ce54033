using System.Diagnostics;

namespace Render.Bench;

/// <summary>Wall-clock times of frames, in milliseconds, gathered over several rounds.</summary>
public sealed class FrameTimes(string name)
{
    readonly List<double> _times = new();
    readonly List<double> _submissions = new();

    public string Name { get; } = name;
    public int DrawCalls { get; set; }

    /// <param name="submission">After each frame, its milliseconds of drawing before the swap; null when not known.</param>
    public void Measure(int frames, Action frame, Func<double>? submission = null)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (submission is not null) _submissions.Add(submission());
        }
    }

    public double Median => Percentile(_times, 0.5);
    public double P95 => Percentile(_times, 0.95);
    public double Mean => _times.Count == 0 ? 0 : _times.Average();

    /// <summary>Median milliseconds of drawing before the swap: the CPU's part of the frame's drawing.</summary>
    public double MedianSubmission => Percentile(_submissions, 0.5);

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
