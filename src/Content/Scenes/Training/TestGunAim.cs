using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Points the training's test gun, held in the officer's hand, at what the crosshair in the
/// middle of the view rests on (or far ahead), after the animation has posed the hand, so the
/// shot from its muzzle lands where the player aims.
/// </summary>
internal sealed class TestGunAim : Behaviour
{
    /// <summary>Metres the aim looks ahead when the crosshair rests on nothing.</summary>
    const float Reach = 60f;

    public Transform? View;
    QueryExclusion? _holder;

    protected override void LateUpdate()
    {
        if (View == null) return;
        Transform view = View!;
        _holder ??= QueryExclusion.Of(Transform.Root);
        Vector3 target = Physics.Raycast(view.Position, view.Forward, out RaycastHit hit, Reach, exclude: _holder)
            ? hit.Point
            : view.Position + view.Forward * Reach;
        Vector3 along = target - Transform.Position;
        if (along.LengthSquared() > 1e-4f) Transform.Rotation = Rotation.LookRotation(along);
    }
}
