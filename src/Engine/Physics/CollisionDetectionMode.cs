namespace Engine;

public enum CollisionDetectionMode
{
    /// <summary>Contacts are found at the step's end poses.</summary>
    Discrete,
    /// <summary>Contacts are also searched along the step's motion, so fast bodies do not tunnel.</summary>
    Continuous,
}
