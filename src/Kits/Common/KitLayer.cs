namespace Kits.Common;

/// <summary>The stacked layers of the kits' overlay canvas, bottom to top.</summary>
public enum KitLayer
{
    /// <summary>Banners, medium rectangles and native overlays, above the game.</summary>
    Views = 0,
    /// <summary>Full-screen ads, above the views.</summary>
    FullScreen = 1,
    /// <summary>The consent dialog, above everything.</summary>
    Dialog = 2,
}
