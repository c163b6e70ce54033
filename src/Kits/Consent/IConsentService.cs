namespace Kits.Consent;

/// <summary>What the platform's calls reach: the desktop stand-in or the scripted one.</summary>
internal interface IConsentService
{
    void Start(string publisherCode, ConsentStyle style, bool shouldDisplayIdfa);
    void ForceDisplay();
}
