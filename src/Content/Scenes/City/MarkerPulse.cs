using System.Numerics;
using Engine;

namespace Content;

/// <summary>Bobs and spins an objective marker's floating arrow so it catches the eye.</summary>
public sealed class MarkerPulse : Behaviour
{
    public Transform? Arrow;
    public float BaseHeight = 3f;

    float _phase;

    protected override void Update()
    {
        if (Arrow == null) return;
        _phase += Time.DeltaTime;
        Arrow!.LocalPosition = new Vector3(0f, BaseHeight + 0.3f * MathF.Sin(_phase * 2.5f), 0f);
        Arrow.LocalRotation = Rotation.Euler(0f, _phase * 90f, 0f);
    }
}
