using Kits.Common;

namespace Kits.Consent;

/// <summary>
/// The scripted platform for tests (install with <see cref="ConsentPlatform.UseScripted"/>). It
/// records every call in <see cref="ScriptedKit.Calls"/> ("Start", "ForceDisplay") and answers a
/// start by <see cref="Start"/>: success raises <see cref="ConsentPlatform.Loaded"/> with
/// <see cref="GdprApplies"/>, failure raises <see cref="ConsentPlatform.Failed"/> with the plan's message.
/// The user's answers and every event can be raised on command.
/// </summary>
public sealed class ScriptedConsent : ScriptedKit, IConsentService
{
    internal ScriptedConsent() { }

    public ScriptedPlan Start { get; set; } = ScriptedPlan.Succeed();

    /// <summary>Whether the loaded form reports that consent rules apply.</summary>
    public bool GdprApplies { get; set; } = true;

    /// <summary>What the last start was given; the code stays in memory only.</summary>
    public string? PublisherCode { get; private set; }
    public ConsentStyle? Style { get; private set; }
    public bool? ShouldDisplayIdfa { get; private set; }

    /// <summary>The user taps accept: the additional, IAB and non-IAB consent events, all given.</summary>
    public void Accept(string tcString = "CQscriptedGiven") => ConsentPlatform.RaiseAnswer(true, tcString);

    /// <summary>The user taps refuse: the same three events, all refused.</summary>
    public void Refuse(string tcString = "CQscriptedRefused") => ConsentPlatform.RaiseAnswer(false, tcString);

    public void RaiseLoaded(bool gdprApplies) => ConsentPlatform.RaiseLoaded(new PingResult(gdprApplies));
    public void RaiseError(string error) => ConsentPlatform.RaiseFailed(error);
    public void RaiseAdditionalConsent(string acString) => ConsentPlatform.RaiseAdditionalConsent(new AdditionalConsentData(acString));
    public void RaiseCcpaConsent(string usPrivacy) => ConsentPlatform.RaiseCcpaConsent(usPrivacy);
    public void RaiseIabVendorConsent(string tcString, bool consentGiven) => ConsentPlatform.RaiseIabVendorConsent(new GdprConsentData(tcString, consentGiven));
    public void RaiseNonIabVendorConsent(bool gdprApplies, bool consentGiven) => ConsentPlatform.RaiseNonIabVendorConsent(new NonIabVendorConsentData(gdprApplies, consentGiven));

    void IConsentService.Start(string publisherCode, ConsentStyle style, bool shouldDisplayIdfa)
    {
        Record("Start", shouldDisplayIdfa ? "display IDFA" : "");
        PublisherCode = publisherCode;
        Style = style;
        ShouldDisplayIdfa = shouldDisplayIdfa;
        Answer(Start, "Start", "",
            () => ConsentPlatform.RaiseLoaded(new PingResult(GdprApplies)),
            (message, _) => ConsentPlatform.RaiseFailed(message ?? ""));
    }

    void IConsentService.ForceDisplay() => Record("ForceDisplay");
}
