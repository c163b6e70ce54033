namespace Kits.Vehicles;

/// <summary>Where the cars take their driver's input from.</summary>
public enum CarControllerType
{
    /// <summary>W/S/A/D or the arrow keys, Space for the handbrake.</summary>
    Keyboard,
    /// <summary>The on-screen car buttons of touch mode.</summary>
    Mobile,
}
