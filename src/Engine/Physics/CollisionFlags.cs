namespace Engine;

/// <summary>Where a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    /// <summary>A wall, or a slope too steep to walk, stopped the move sideways.</summary>
    Sides = 1,
    /// <summary>A ceiling stopped the move upwards.</summary>
    Above = 2,
    /// <summary>The controller stands on something.</summary>
    Below = 4,
}
