// Climbing onto "Climbable" ledges along the path maker's three points. Not in the game yet:
// the climb step finds no ledge, so nothing blocks the jump and no climb starts.
public sealed partial class PlayerBehaviour
{
    /// <summary>The climb step, run in every movement step before the steering.</summary>
    void Climb() { }
}
