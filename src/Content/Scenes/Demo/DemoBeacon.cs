/*
 * Works out afresh each frame, from the time since start, which of two lamps is lit, and sets the
 * lights' intensity and the lamps' glow to match. No phase is stored, and lights or materials left
 * null are skipped.
 */
using Engine;

namespace Content;

/// <summary>Alternates two lamps, as on a patrol car's light bar.</summary>
public sealed class DemoBeacon : Behaviour
{
    public Light? First { get; set; }
    public Light? Second { get; set; }
    public Material? FirstLamp { get; set; }
    public Material? SecondLamp { get; set; }
    public Color FirstColor { get; set; } = new(1f, 0.1f, 0.1f);
    public Color SecondColor { get; set; } = new(0.15f, 0.3f, 1f);
    public float Intensity { get; set; } = 2.5f;

    /// <summary>Seconds per flash.</summary>
    public float Period { get; set; } = 0.5f;

    protected override void Update()
    {
        // With a period of 0.5, 0.7 seconds gives 1.4, cut to 1: odd, so the second lamp is lit. A
        // full cycle lasts two periods.
        bool firstOn = (int)(Time.TimeSinceStart / Period) % 2 == 0;
        if (First != null) First.Intensity = firstOn ? Intensity : 0f;
        if (Second != null) Second.Intensity = firstOn ? 0f : Intensity;
        if (FirstLamp is not null) FirstLamp.Emission = firstOn ? FirstColor : Color.Black;
        if (SecondLamp is not null) SecondLamp.Emission = firstOn ? Color.Black : SecondColor;
    }
}
