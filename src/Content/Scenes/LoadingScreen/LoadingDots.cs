using Engine;

namespace Content.Screens;

/// <summary>The loading icon: a row of dots that light up one after another, on real time.</summary>
public sealed class LoadingDots : Behaviour
{
    public Image[] Dots = [];
    public Color Lit = Color.White;
    public Color Dim = new(1f, 1f, 1f, 0.25f);

    /// <summary>Seconds for the light to run along the row once.</summary>
    public float Period = 1.2f;

    protected override void Update()
    {
        if (Dots.Length == 0) return;
        float t = Time.UnscaledTime % Period / Period * Dots.Length;
        for (int i = 0; i < Dots.Length; i++)
        {
            float distance = MathF.Abs(t - (i + 0.5f));
            distance = MathF.Min(distance, Dots.Length - distance);
            if (Dots[i] != null) Dots[i].Color = Color.Lerp(Lit, Dim, Mathf.Clamp01(distance));
        }
    }
}
