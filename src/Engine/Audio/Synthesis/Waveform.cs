namespace Engine;

/// <summary>Oscillator shapes; each starts its cycle at zero going up (the square at +1).</summary>
public enum Waveform { Sine, Square, Saw, Triangle }

internal static class Oscillator
{
    /// <summary>The wave's value at a phase in cycles, [0, 1).</summary>
    public static float Sample(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => p < 0.5f ? 2f * p : 2f * p - 2f,
            Waveform.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f,
            _ => 0f,
        };
    }
}
