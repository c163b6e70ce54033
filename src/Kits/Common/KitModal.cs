namespace Kits.Common;

/// <summary>The kinds of platform screen that cover the app, each on its layer of <see cref="KitCanvas"/>.</summary>
public enum KitModal
{
    /// <summary>A native alert dialog.</summary>
    Alert = 0,
    /// <summary>A full-screen ad (interstitial, rewarded, app open).</summary>
    FullScreenAd = 1,
    /// <summary>The consent platform's form.</summary>
    ConsentForm = 2,
}
