using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A pooled bullet hole: dark marks on the surface facing away along the hole's back, a burst of
/// sparks off the surface when it is placed, and, after a while, a fade until the hole puts
/// itself away. Placing a hole that is still showing starts it over.
/// </summary>
public sealed class BulletHole : Behaviour
{
    /// <summary>Seconds the hole shows fully before it fades.</summary>
    public float HoldSeconds = 12f;

    /// <summary>Seconds the fade takes.</summary>
    public float FadeSeconds = 3f;

    /// <summary>Seconds the sparks fly.</summary>
    public float SparkSeconds = 0.16f;

    public Material[] Marks = [];
    public Transform[] Sparks = [];

    Color[] _markColors = [];
    Vector3[] _sparkVelocities = [];
    Vector3[] _sparkScales = [];
    float _age;
    int _placedVersion = -1;

    protected override void Awake()
    {
        _markColors = new Color[Marks.Length];
        for (int i = 0; i < Marks.Length; i++) _markColors[i] = Marks[i].Color;
        _sparkVelocities = new Vector3[Sparks.Length];
        _sparkScales = new Vector3[Sparks.Length];
        for (int i = 0; i < Sparks.Length; i++) _sparkScales[i] = Sparks[i].LocalScale;
    }

    protected override void OnEnable() => Place();

    protected override void Update()
    {
        if (Transform.Version != _placedVersion) Place();
        float dt = Time.DeltaTime;
        _age += dt;
        FlySparks(dt);
        if (_age < HoldSeconds) return;
        float left = 1f - (_age - HoldSeconds) / FadeSeconds;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        SetAlpha(left);
    }

    void Place()
    {
        _placedVersion = Transform.Version;
        _age = 0f;
        SetAlpha(1f);
        for (int i = 0; i < Sparks.Length; i++)
        {
            // Out of the surface (the hole's back is the surface normal), in a wide cone.
            var off = new Vector3(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f), -0.6f - Chance.Value);
            _sparkVelocities[i] = off.Normalized() * Chance.Range(2.5f, 5f);
            Sparks[i].LocalPosition = Vector3.Zero;
            Sparks[i].LocalScale = _sparkScales[i];
            Sparks[i].GameObject.SetActive(true);
        }
    }

    void FlySparks(float dt)
    {
        if (Sparks.Length == 0 || !Sparks[0].GameObject.ActiveSelf) return;
        bool done = _age >= SparkSeconds;
        float size = 1f - _age / SparkSeconds;
        for (int i = 0; i < Sparks.Length; i++)
        {
            if (done)
            {
                Sparks[i].GameObject.SetActive(false);
                continue;
            }
            Sparks[i].LocalPosition += _sparkVelocities[i] * dt;
            Sparks[i].LocalScale = _sparkScales[i] * size;
        }
    }

    void SetAlpha(float alpha)
    {
        for (int i = 0; i < Marks.Length; i++) Marks[i].Color = _markColors[i].WithAlpha(_markColors[i].A * alpha);
    }
}
