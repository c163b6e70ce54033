namespace Kits.Consent;

/// <summary>The platform's answer when its consent form has loaded: whether consent rules (GDPR) apply to the user.</summary>
public sealed record PingResult(bool GdprApplies);
