using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A projectile's blast: a fireball that swells and burns out, a smoke cloud that rolls out
/// slower and thins, and a flash of light; its sound plays as it wakes.
/// </summary>
public sealed class Explosion : Behaviour
{
    /// <summary>Metres across the fireball grows.</summary>
    public float FireballSize = 5f;

    public float FireballSeconds = 0.35f;
    public float SmokeSize = 8f;
    public float SmokeSeconds = 1.8f;

    public Transform? Fireball;
    public Material? FireballMaterial;
    public Transform? Smoke;
    public Material? SmokeMaterial;
    public Light? Flash;

    float _age;
    float _flashIntensity;
    Color _fire, _smoke;

    protected override void Awake()
    {
        _flashIntensity = Flash != null ? Flash!.Intensity : 0f;
        _fire = FireballMaterial?.Color ?? Color.White;
        _smoke = SmokeMaterial?.Color ?? Color.White;
        Pose(0f);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Pose(_age);
    }

    void Pose(float age)
    {
        float fire = Mathf.Clamp01(age / FireballSeconds);
        if (Fireball != null)
        {
            Fireball!.LocalScale = new Vector3(FireballSize * MathF.Sqrt(fire) + 0.2f);
            Fireball.GameObject.SetActive(fire < 1f);
        }
        if (FireballMaterial is not null) FireballMaterial.Color = _fire.WithAlpha(1f - fire * fire);
        float smoke = Mathf.Clamp01(age / SmokeSeconds);
        if (Smoke != null) Smoke!.LocalScale = new Vector3(SmokeSize * (0.3f + 0.7f * MathF.Sqrt(smoke)));
        if (SmokeMaterial is not null) SmokeMaterial.Color = _smoke.WithAlpha(_smoke.A * (1f - smoke));
        if (Flash != null) Flash!.Intensity = _flashIntensity * MathF.Max(0f, 1f - age / (FireballSeconds * 1.5f));
    }
}
