namespace Kits.LevelPlay;

/// <summary>A banner view (strip or medium rectangle) at a fixed screen position.</summary>
public sealed class LevelPlayBannerAd : LevelPlayAd
{
    public LevelPlayBannerAd(string adUnitId, LevelPlayAdSize size, LevelPlayBannerPosition position,
        string? placementName = null, bool displayOnLoad = true, bool respectSafeArea = false)
        : base(adUnitId, LevelPlayAdFormat.Banner)
    {
        Size = size;
        Position = position;
        PlacementName = placementName;
        DisplayOnLoad = displayOnLoad;
        RespectSafeArea = respectSafeArea;
        Announce();
    }

    public LevelPlayAdSize Size { get; }
    public LevelPlayBannerPosition Position { get; }
    public string? PlacementName { get; }

    /// <summary>Shown by the SDK as soon as it loads.</summary>
    public bool DisplayOnLoad { get; }

    /// <summary>Kept inside the screen's safe area.</summary>
    public bool RespectSafeArea { get; }

    /// <summary>Shown on screen now.</summary>
    public bool IsVisible { get; internal set; }

    public void ShowAd()
    {
        if (!IsDestroyed) Service.Show(this, PlacementName);
    }

    public void HideAd()
    {
        if (!IsDestroyed) Service.Hide(this);
    }
}
