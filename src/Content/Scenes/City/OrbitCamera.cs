using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Circles the camera slowly around a point, or around a followed object when one is given,
/// always looking at it (and, if asked, never from behind a wall). Moves in scaled time, so it
/// stands still while play is stopped.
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

    /// <summary>A wall between the subject and the camera pulls the camera in front of it (close views among buildings).</summary>
    public bool AvoidWalls;

    /// <summary>How far the camera keeps in front of a wall that would hide its subject, in metres.</summary>
    const float WallMargin = 0.4f;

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
        Vector3 look = _focus + new Vector3(0f, LookHeight, 0f);
        Vector3 eye = _focus + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        if (AvoidWalls && Physics.Linecast(look, eye, out RaycastHit wall))
            eye = wall.Point + Vector3.Normalize(look - eye) * WallMargin;
        Transform.Position = eye;
        Transform.LookAt(look);
    }
}
