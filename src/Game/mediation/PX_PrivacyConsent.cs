/// <summary>
/// The consent wrapper the facade owns. Placeholder until the consent flow is built:
/// it answers success at once and asks for nothing.
/// </summary>
public sealed class PX_PrivacyConsent
{
    public void Initialize(Action<bool, string> onComplete) => onComplete(true, "Consent flow is not available; continuing.");
    public void ShowConsent() { }
    public string? GetTCFString() => null;
    public bool IsConsentRequired() => false;
    public bool GetConsentState() => true;
}
