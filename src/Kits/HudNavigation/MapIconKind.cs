namespace Kits.HudNavigation;

/// <summary>What a map element stands for; it picks the icon and the default colour.</summary>
public enum MapIconKind
{
    Player,
    Station,
    Mission,
    Car,
}
