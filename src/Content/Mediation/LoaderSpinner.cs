using Engine;

namespace Content.Mediation;

/// <summary>
/// A ring of dots whose brightness runs round. It follows real time: the game under the
/// overlay runs at a time scale of almost 0.
/// </summary>
public sealed class LoaderSpinner : Behaviour
{
    public const int DotCount = 8;

    /// <summary>Turns per second.</summary>
    const float Speed = 1.25f;

    public Image[] Dots = [];

    protected override void Update()
    {
        float head = Time.UnscaledTime * Speed * DotCount;
        for (int i = 0; i < Dots.Length; i++)
        {
            // How far this dot trails the bright head, 0..DotCount.
            float behind = ((head - i) % DotCount + DotCount) % DotCount;
            float alpha = 1f - behind / DotCount * 0.8f;
            Image dot = Dots[i];
            dot.Color = dot.Color.WithAlpha(alpha);
        }
    }
}
