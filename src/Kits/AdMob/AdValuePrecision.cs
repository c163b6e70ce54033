namespace Kits.AdMob;

/// <summary>How exact a reported ad revenue is.</summary>
public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}
