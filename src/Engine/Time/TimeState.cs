namespace Engine;

/// <summary>The clocks of one running world; the static <see cref="Time"/> reads the current one.</summary>
internal sealed class TimeState
{
    public const float FixedStep = 0.02f;

    public readonly IClock Clock;
    public readonly double StartReal;
    public double FrameReal;
    public float TimeScale = 1f;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double ScaledTime;
    public double UnscaledTime;
    public double FixedTime;
    public double FixedAccumulator;
    public int FrameCount;
    public bool InFixedStep;
    public float MaximumDeltaTime = 1f / 3f;
    public int MaxFixedStepsPerFrame = 8;
    public int TargetFrameRate = -1;
    public int VSyncCount = 1;

    public TimeState(IClock clock)
    {
        Clock = clock;
        StartReal = clock.Now;
        FrameReal = StartReal;
    }

    /// <summary>Begins a frame: reads the real clock and derives both deltas.</summary>
    public void BeginFrame()
    {
        double now = Clock.Now;
        float realDelta = FrameCount == 0 ? 0f : (float)(now - FrameReal);
        FrameReal = now;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * TimeScale;
        ScaledTime += DeltaTime;
    }
}
