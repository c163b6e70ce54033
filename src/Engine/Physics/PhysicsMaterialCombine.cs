namespace Engine;

/// <summary>
/// How two touching colliders' values make the contact's value. When the two differ, the
/// higher in this order wins: Maximum, Multiply, Minimum, Average.
/// </summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
