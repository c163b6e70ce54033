using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Circles the camera slowly around a point, or around a followed object when one is given,
/// always looking at it. Moves in scaled time, so it stands still while play is stopped.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target;

    /// <summary>Followed instead of <see cref="Target"/> while it exists and is shown.</summary>
    public Func<GameObject?>? Follow;
    public float Radius = 14f;
    public float Height = 6f;
    public float LookHeight = 1f;

    /// <summary>Degrees per second.</summary>
    public float Speed = 6f;
    public float Angle = 200f;

    Vector3 _focus;
    bool _placed;

    protected override void LateUpdate()
    {
        Angle = (Angle + Speed * Time.DeltaTime) % 360f;
        GameObject? followed = Follow?.Invoke();
        Vector3 goal = followed != null && followed!.ActiveInHierarchy ? followed.Transform.Position : Target;
        // Ease toward a new subject instead of jumping (a switched character stands elsewhere).
        _focus = _placed ? Vector3.Lerp(_focus, goal, Mathf.Clamp01(Time.UnscaledDeltaTime * 3f)) : goal;
        _placed = true;
        float a = Angle * Mathf.Deg2Rad;
        Transform.Position = _focus + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(_focus + new Vector3(0f, LookHeight, 0f));
    }
}
