/*
 * Keeps an angle that grows with time and turns it into a place on a circle around the target.
 * Start places the camera once, and LateUpdate advances the angle and places it again.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>Circles the camera slowly around a point and keeps it in view.</summary>
public sealed class DemoOrbit : Behaviour
{
    public Vector3 Target { get; set; }
    public float Radius { get; set; } = 14f;
    public float Height { get; set; } = 5f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 8f;

    public float Angle { get; set; } = 200f;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        // The remainder keeps the angle small, so long runs lose no float precision.
        Angle = (Angle + Speed * Time.DeltaTime) % 360f;
        Place();
    }

    void Place()
    {
        // Zero degrees lies on the target's +Z side and 90 on +X; the default 200 with radius 14
        // gives about (-4.8, 5, -13.2).
        float a = Angle * Mathf.Deg2Rad;
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Target);
    }
}
