namespace Kits.Consent;

/// <summary>
/// The additional-consent string: "1~" followed by the dot-separated ids of the ad providers
/// the user consented to; "1~" alone when the user consented to none.
/// </summary>
public sealed record AdditionalConsentData(string AcString)
{
    /// <summary>The user consented to at least one provider.</summary>
    public bool ConsentGiven => AcString.StartsWith("1~", StringComparison.Ordinal) && AcString.Length > 2;
}
