namespace Kits.Consent;

/// <summary>Which colour set the consent screen uses; automatic follows the device's light or dark mode.</summary>
public enum ConsentThemeMode
{
    Auto = 0,
    Light = 1,
    Dark = 2,
}
