/*
 * Builds the demo's panel and the sound source its button plays through. The blip is synthesized
 * once, during Build, and the button's handler captures both clip and source, so a press only
 * plays what is already there.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>The demo's panel: a title, a line of text and a button that plays a short synthesized blip.</summary>
public static class DemoHud
{
    public static void Build()
    {
        var speaker = new GameObject("Demo Speaker");
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        AudioClip blip = Blip();

        Canvas canvas = UiFactory.Canvas("Demo Canvas");
        // Anchored to the canvas's top left corner, 48 in and 48 down; the labels below are inset
        // from this panel's edges.
        Image panel = UiFactory.Panel(canvas, "Panel", new Color(0.06f, 0.08f, 0.12f, 0.82f),
            UiLayout.At(new Vector2(0f, 1f), new Vector2(640f, 300f), new Vector2(48f, -48f)), 20f);
        Text title = UiFactory.Label(panel, "Patrol Duty", 64f, Color.White, TextAnchor.UpperLeft, UiLayout.Fill(36f, 0f, 36f, 28f), "Title");
        title.Font = GameFonts.Bold;
        UiFactory.Label(panel, "Engine demo: lit meshes, fog, UI and sound.", 28f, new Color(0.78f, 0.84f, 0.95f),
            TextAnchor.UpperLeft, UiLayout.Fill(36f, 0f, 36f, 112f), "Subtitle");
        UiFactory.Button(panel, "Play sound", UiLayout.At(Vector2.Zero, new Vector2(280f, 84f), new Vector2(36f, 36f)),
            () =>
            {
                source.PlayOneShot(blip);
                Log.Info("Demo: sound button pressed.");
            }, "Sound Button");
    }

    /// <summary>Two rising sine notes, about a fifth of a second.</summary>
    static AudioClip Blip()
    {
        // Frequency and length of each note: 0.08 + 0.12 gives 0.2 seconds, and 1318.5 / 880 is
        // about 1.5, a rise of a musical fifth.
        Note[] notes = [new(880f, 0.08f), new(1318.5f, 0.12f)];
        float[] samples = Synth.Sequence(Waveform.Sine, notes, Envelope.Pluck(0.12f), 0.5f);
        return AudioClip.Create("Demo Blip", samples);
    }
}
