namespace App.Tests;

/// <summary>
/// Compares a screenshot with a small reference picture loosely: both at the reference's size,
/// a pixel differs when any colour channel is off by more than <see cref="ChannelTolerance"/>,
/// and the pictures match while no more than <see cref="DifferingShare"/> of the pixels differ.
/// Frame timing and animation move a few pixels; a mirrored, unlit or empty scene moves most.
/// </summary>
public static class LooseMatch
{
    public const int ChannelTolerance = 24;
    public const double DifferingShare = 0.10;

    /// <summary>The share of the reference's pixels that the screenshot, shrunk to its size, gets wrong.</summary>
    public static double DifferingPixels(PngImage screenshot, PngImage reference)
    {
        PngImage shot = screenshot.Shrink(reference.Width, reference.Height);
        int differing = 0;
        for (int p = 0; p < reference.Width * reference.Height; p++)
        {
            for (int c = 0; c < 3; c++)
            {
                if (Math.Abs(shot.Rgba[p * 4 + c] - reference.Rgba[p * 4 + c]) <= ChannelTolerance) continue;
                differing++;
                break;
            }
        }
        return differing / (double)(reference.Width * reference.Height);
    }

}
