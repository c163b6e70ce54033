using System.Numerics;
using Engine;

namespace Content;

/// <summary>Spins its object about the vertical axis, in degrees per second of scaled time.</summary>
public sealed class Turntable : Behaviour
{
    public float Speed = 25f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, Speed * Time.DeltaTime, 0f));
}
