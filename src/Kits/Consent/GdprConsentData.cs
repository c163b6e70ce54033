namespace Kits.Consent;

/// <summary>The IAB consent answer: the TC string and whether the user gave consent (true) or refused it.</summary>
public sealed record GdprConsentData(string TCString, bool ConsentGiven);
