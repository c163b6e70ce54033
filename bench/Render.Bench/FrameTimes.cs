using System.Diagnostics;

namespace Render.Bench;

/// <summary>Wall-clock times of frames, in milliseconds, gathered over several rounds.</summary>
public sealed class FrameTimes(string name)
{
    readonly List<double> _times = new();

    public string Name { get; } = name;
    public int DrawCalls { get; set; }

    public void Measure(int frames, Action frame)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);
    public double Mean => _times.Count == 0 ? 0 : _times.Average();

    double Percentile(double p)
    {
        if (_times.Count == 0) return 0;
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
