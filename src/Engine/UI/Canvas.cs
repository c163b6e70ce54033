using System.Numerics;

namespace Engine;

/// <summary>
/// A screen-space canvas: the root of a UI tree. Canvas units are scaled from the screen by
/// the reference resolution (matching width, height or a blend); higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 matches the width, 1 the height, between blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            float w = Screen.Width / ReferenceResolution.X;
            float h = Screen.Height / ReferenceResolution.Y;
            float logW = MathF.Log2(MathF.Max(w, 1e-6f));
            float logH = MathF.Log2(MathF.Max(h, 1e-6f));
            return MathF.Pow(2f, logW + (logH - logW) * Mathf.Clamp01(MatchWidthOrHeight));
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0f, 0f, Screen.Width / s, Screen.Height / s);
        }
    }
}
