namespace Kits.AdMob;

/// <summary>A size in density-independent pixels (160 to the inch).</summary>
public sealed record AdSize(int Width, int Height);
