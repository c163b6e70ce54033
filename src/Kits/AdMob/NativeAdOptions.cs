namespace Kits.AdMob;

/// <summary>How a native ad is to be laid out.</summary>
public sealed class NativeAdOptions
{
    public NativeMediaAspectRatio MediaAspectRatio { get; set; } = NativeMediaAspectRatio.Unknown;
    public AdChoicesPlacement AdChoicesPlacement { get; set; } = AdChoicesPlacement.TopRightCorner;
}
