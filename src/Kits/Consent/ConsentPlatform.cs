using Engine;
using Kits.Common;

namespace Kits.Consent;

/// <summary>
/// The stand-in consent-management platform: started with the publisher's account code and a
/// style, it loads its consent form (<see cref="Loaded"/> says whether consent rules apply, or
/// <see cref="Failed"/>), asks the user when it must, and reports the answer through the four
/// consent events. Every call goes to the desktop stand-in, which shows its dialog in the game
/// window, unless a test installed the scripted one with <see cref="UseScripted"/>. A new world
/// starts with the desktop one and no listeners. Events arrive on the main thread.
/// </summary>
public static class ConsentPlatform
{
    static readonly KitService<IConsentService, DesktopConsent, ScriptedConsent> Services = new(static () => new DesktopConsent(), static () => new ScriptedConsent());

    static ConsentPlatform() => StaticReset.Register(() =>
    {
        Loaded = null;
        Failed = null;
        AdditionalConsentReceived = null;
        CcpaConsentReceived = null;
        IabVendorConsentReceived = null;
        NonIabVendorConsentReceived = null;
    });

    internal static IConsentService Service => Services.Current;

    /// <summary>Installs a new scripted platform for the rest of this world and returns it.</summary>
    public static ScriptedConsent UseScripted() => Services.UseScripted();

    /// <summary>Installs a new desktop platform (the default) and returns it.</summary>
    public static DesktopConsent UseDesktop() => Services.UseDesktop();

    /// <summary>The scripted platform in use, or null.</summary>
    public static ScriptedConsent? Scripted => Services.Scripted;

    public static event Action<PingResult>? Loaded;
    public static event Action<string>? Failed;
    public static event Action<AdditionalConsentData>? AdditionalConsentReceived;

    /// <summary>The US privacy string ("1YNN": the third letter Y means the user opted out of sale).</summary>
    public static event Action<string>? CcpaConsentReceived;
    public static event Action<GdprConsentData>? IabVendorConsentReceived;
    public static event Action<NonIabVendorConsentData>? NonIabVendorConsentReceived;

    /// <param name="publisherCode">The publisher's account code; a secret of the app's account, never shown.</param>
    public static void Start(string publisherCode, ConsentStyle style, bool shouldDisplayIdfa)
        => Service.Start(publisherCode ?? "", style ?? new ConsentStyle(), shouldDisplayIdfa);

    /// <summary>Shows the consent screen now, whether or not an answer is stored.</summary>
    public static void ForceDisplay() => Service.ForceDisplay();

    internal static void RaiseLoaded(PingResult result) => Loaded?.Invoke(result);
    internal static void RaiseFailed(string error) => Failed?.Invoke(error);
    internal static void RaiseAdditionalConsent(AdditionalConsentData data) => AdditionalConsentReceived?.Invoke(data);
    internal static void RaiseCcpaConsent(string usPrivacy) => CcpaConsentReceived?.Invoke(usPrivacy);
    internal static void RaiseIabVendorConsent(GdprConsentData data) => IabVendorConsentReceived?.Invoke(data);
    internal static void RaiseNonIabVendorConsent(NonIabVendorConsentData data) => NonIabVendorConsentReceived?.Invoke(data);

    /// <summary>The events a user's answer raises, in the platform's order.</summary>
    internal static void RaiseAnswer(bool consentGiven, string tcString)
    {
        RaiseAdditionalConsent(new AdditionalConsentData(consentGiven ? "1~1.35.41.101" : "1~"));
        RaiseIabVendorConsent(new GdprConsentData(tcString, consentGiven));
        RaiseNonIabVendorConsent(new NonIabVendorConsentData(true, consentGiven));
    }
}
