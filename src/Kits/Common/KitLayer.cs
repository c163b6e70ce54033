namespace Kits.Common;

/// <summary>The stacked layers of the kits' overlay, bottom to top.</summary>
public enum KitLayer
{
    /// <summary>Banners, medium rectangles and native overlays: above the game, below its scene fader.</summary>
    Views = 0,
    /// <summary>Native alert dialogs, above the fader.</summary>
    Alerts = 1,
    /// <summary>Full-screen ads, above the alerts, as an ad's own screen covers a dialog of the app.</summary>
    FullScreen = 2,
    /// <summary>The consent form, above everything.</summary>
    Dialog = 3,
}
