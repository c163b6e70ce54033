// Aiming and the upper-body aim pose. Not in the game yet: the officer never aims, and the
// spine and the weapon holder keep their animated pose.
public sealed partial class PlayerBehaviour
{
    /// <summary>The aim input and the weapon placement, run last in the movement step.</summary>
    void Aim() { }

    /// <summary>The aim pose, late in the frame after the animator has posed the skeleton.</summary>
    void AimPose() { }

    /// <summary>The shoulder probe: the aim line on this side is blocked within <paramref name="distance"/> while the other side is free.</summary>
    public bool SomethingInFrontAim(float distance) => false;
}
