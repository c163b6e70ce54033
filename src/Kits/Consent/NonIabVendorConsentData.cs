namespace Kits.Consent;

/// <summary>The answer for the vendors outside the IAB framework.</summary>
public sealed record NonIabVendorConsentData(bool GdprApplies, bool ConsentGiven);
