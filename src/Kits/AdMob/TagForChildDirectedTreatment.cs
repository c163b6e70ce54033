namespace Kits.AdMob;

/// <summary>Whether ad requests are to be treated as directed at children.</summary>
public enum TagForChildDirectedTreatment
{
    Unspecified = -1,
    False = 0,
    True = 1,
}
