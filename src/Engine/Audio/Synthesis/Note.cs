namespace Engine;

/// <summary>One note of a sequence: a frequency in Hz (0 is a rest), a length in seconds and a level.</summary>
public readonly record struct Note(float Frequency, float Seconds, float Volume = 1f)
{
    public static Note Rest(float seconds) => new(0f, seconds, 0f);

    /// <summary>A note by MIDI number (69 is A4, 440 Hz; 60 is middle C).</summary>
    public static Note Midi(int number, float seconds, float volume = 1f) => new(MidiFrequency(number), seconds, volume);

    public static float MidiFrequency(int number) => 440f * MathF.Pow(2f, (number - 69) / 12f);
}
