namespace TamberInteractive.Quadrel.Generic;

/// <summary>The loading screen's indicator: a progress bar or an icon.</summary>
public enum LoadingTypes
{
    Bar = 0,
    Icon = 1,
}
