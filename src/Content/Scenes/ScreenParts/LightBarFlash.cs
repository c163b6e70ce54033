using Engine;

namespace Content.Screens;

/// <summary>A patrol car's light bar: red and blue flashing in turn, two quick flashes each, lamps and the light they throw together.</summary>
public sealed class LightBarFlash : Behaviour
{
    public Light? RedLight;
    public Light? BlueLight;
    public Material? RedLamp;
    public Material? BlueLamp;
    public float Intensity = 3f;
    public Color Red = new(1f, 0.1f, 0.08f);
    public Color Blue = new(0.15f, 0.35f, 1f);

    /// <summary>Seconds of one whole red-then-blue cycle.</summary>
    public float Cycle = 0.9f;

    protected override void Update()
    {
        float t = Time.UnscaledTime % Cycle / Cycle;
        bool redSide = t < 0.5f;
        // Two flashes per side, each longer than the gap after it.
        float inHalf = (redSide ? t : t - 0.5f) * 8f;
        bool lit = inHalf < 1.4f || (inHalf >= 2f && inHalf < 3.4f);
        Set(RedLight, RedLamp, Red, redSide && lit);
        Set(BlueLight, BlueLamp, Blue, !redSide && lit);
    }

    void Set(Light? light, Material? lamp, Color color, bool on)
    {
        if (light != null) light!.Intensity = on ? Intensity : 0f;
        if (lamp is not null) lamp.Emission = on ? color : color * 0.15f;
    }
}
