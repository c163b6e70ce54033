namespace Kits.Consent;

/// <summary>The look of the consent screen: theme mode, a light and a dark colour set, and two fonts by name.</summary>
public sealed class ConsentStyle
{
    public ConsentThemeMode ThemeMode { get; set; } = ConsentThemeMode.Auto;
    public ConsentColors? LightColors { get; set; }
    public ConsentColors? DarkColors { get; set; }
    public string? BoldFont { get; set; }
    public string? RegularFont { get; set; }
}
