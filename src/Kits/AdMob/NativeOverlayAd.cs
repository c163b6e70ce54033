namespace Kits.AdMob;

/// <summary>A native ad that the SDK draws itself, in one of its templates, over the game.</summary>
public sealed class NativeOverlayAd : AdMobAd
{
    internal NativeOverlayAd(string adUnitId, ResponseInfo responseInfo) : base(adUnitId, AdMobFormat.NativeOverlay, responseInfo) { }

    public NativeAdOptions Options { get; internal set; } = new();

    /// <summary>On screen now.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The last rendering's template, size and position; null before the first.</summary>
    public NativeTemplateStyle? RenderedStyle { get; internal set; }
    public AdSize? RenderedSize { get; internal set; }
    public AdPosition RenderedPosition { get; internal set; }

    public static void Load(string adUnitId, AdRequest request, NativeAdOptions options, Action<NativeOverlayAd?, LoadAdError?> callback)
        => MobileAds.Service.Load(AdMobFormat.NativeOverlay, adUnitId ?? "", request, options, (ad, error) => callback(ad as NativeOverlayAd, error));

    /// <summary>Draws the ad in the template at the size and position and puts it on screen.</summary>
    public void RenderTemplate(NativeTemplateStyle style, AdSize size, AdPosition position)
    {
        if (!IsDestroyed) Service.Render(this, style, size, position);
    }

    public void Show()
    {
        if (!IsDestroyed) Service.SetNativeVisible(this, true);
    }

    public void Hide()
    {
        if (!IsDestroyed) Service.SetNativeVisible(this, false);
    }
}
