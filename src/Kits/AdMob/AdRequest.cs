namespace Kits.AdMob;

/// <summary>One ad request's targeting; a plain request carries none and can serve every load.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
}
