namespace Engine;

/// <summary>
/// Surface values of a collider. Changes take effect at the next physics step, also for
/// contacts already touching (a body resting on a slope starts to slide when its friction drops).
/// </summary>
public sealed class PhysicsMaterial(string name = "")
{
    float _staticFriction = 0.6f;
    float _dynamicFriction = 0.6f;
    float _bounciness;

    public string Name { get; } = name;

    /// <summary>Friction while the surfaces rest on each other.</summary>
    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = MathF.Max(0f, value);
    }

    /// <summary>Friction while the surfaces slide.</summary>
    public float DynamicFriction
    {
        get => _dynamicFriction;
        set => _dynamicFriction = MathF.Max(0f, value);
    }

    /// <summary>0 keeps nothing of the approach speed, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Mathf.Clamp01(value);
    }

    public PhysicsMaterialCombine FrictionCombine { get; set; }
    public PhysicsMaterialCombine BounceCombine { get; set; }

    internal static float Combine(float a, PhysicsMaterialCombine modeA, float b, PhysicsMaterialCombine modeB)
        => (PhysicsMaterialCombine)Math.Max((int)modeA, (int)modeB) switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
