namespace Engine;

/// <summary>
/// Scaled and real clocks of the running world. Scaled time follows <see cref="TimeScale"/>;
/// real time ignores it. Inside a physics step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    static TimeState S => World.Current.Time;

    /// <summary>Seconds of scaled time since the last frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => S.InFixedStep ? TimeState.FixedStep : S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float FixedDeltaTime => TimeState.FixedStep;

    /// <summary>Scaled seconds since start (the fixed-step clock inside a physics step).</summary>
    public static float TimeSinceStart => (float)(S.InFixedStep ? S.FixedTime : S.ScaledTime);
    public static double TimeSinceStartPrecise => S.InFixedStep ? S.FixedTime : S.ScaledTime;
    public static float UnscaledTime => (float)S.UnscaledTime;

    /// <summary>Real seconds since start, read from the clock now (not at frame start).</summary>
    public static float RealtimeSinceStartup => (float)(S.Clock.Now - S.StartReal);
    public static double RealtimeSinceStartupPrecise => S.Clock.Now - S.StartReal;

    public static int FrameCount => S.FrameCount;
    public static bool InFixedTimeStep => S.InFixedStep;

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value < 0f ? 0f : value;
    }

    public static float MaximumDeltaTime
    {
        get => S.MaximumDeltaTime;
        set => S.MaximumDeltaTime = MathF.Max(TimeState.FixedStep, value);
    }
}
