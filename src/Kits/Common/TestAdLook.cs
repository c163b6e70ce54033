/*
 * Supplies the colours and tag text that TestAdBox and FullScreenAdView read while building their
 * panels, so a change here alters both.
 */
using Engine;

namespace Kits.Common;

/// <summary>The look every stand-in ad shares, so nobody takes one for a real ad.</summary>
public static class TestAdLook
{
    public static readonly Color Fill = new(1f, 0.77f, 0.05f);
    public static readonly Color Edge = new(0.1f, 0.1f, 0.1f);
    public static readonly Color Ink = new(0.08f, 0.08f, 0.08f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.88f);
    public static readonly Color Card = new(0.14f, 0.14f, 0.16f);
    public static readonly Color CardInk = Color.White;
    public static readonly Color Badge = new(0.85f, 0.1f, 0.1f);
    public static readonly Color Button = new(0.16f, 0.47f, 0.9f);
    /// <summary>
    /// Worn by the close button until the countdown ends; FullScreenAdView.Tick then swaps in
    /// Button.
    /// </summary>
    public static readonly Color ButtonOff = new(0.35f, 0.35f, 0.38f);

    public const string Tag = "TEST AD";
}
