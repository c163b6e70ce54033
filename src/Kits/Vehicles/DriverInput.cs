namespace Kits.Vehicles;

/// <summary>
/// What the driver asks for in one step, before the car reads it against its speed: the pedal
/// forward (0 to 1), the pedal back (0 to 1: brake while rolling forward, reverse once stopped),
/// the wheel (-1 full left to 1 full right) and the handbrake.
/// </summary>
public readonly record struct DriverInput(float Forward, float Backward, float Steer, bool Handbrake)
{
    public static readonly DriverInput None = default;

    public bool IsIdle => Forward == 0f && Backward == 0f && Steer == 0f && !Handbrake;
}
