using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>Sways the camera slowly about its place while it keeps looking at one point, so a still backdrop feels alive.</summary>
public sealed class CameraDrift : Behaviour
{
    public Vector3 Target;

    /// <summary>Largest offset from the starting place, in metres, per axis.</summary>
    public Vector3 Sway = new(0.8f, 0.25f, 0.4f);

    /// <summary>Seconds of one full sway.</summary>
    public float Period = 24f;

    Vector3 _home;

    protected override void Start()
    {
        _home = Transform.Position;
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        float phase = Time.UnscaledTime / Period * MathF.Tau;
        var offset = new Vector3(MathF.Sin(phase) * Sway.X, MathF.Sin(phase * 2f) * Sway.Y, MathF.Cos(phase) * Sway.Z);
        Transform.Position = _home + offset;
        Transform.LookAt(Target);
    }
}
