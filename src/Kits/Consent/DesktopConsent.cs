using System.Text.RegularExpressions;
using Engine;
using Kits.Common;

namespace Kits.Consent;

/// <summary>
/// The desktop stand-in of the platform: its form loads after a moment; where consent rules
/// apply and the device holds no answer yet it shows the consent dialog (or, by the fault
/// settings, answers accept or refuse by itself, fails to load, or finds that no rules apply).
/// The answer is kept in the device's preferences under the standard TC-string key, as a
/// platform does, so a later start asks nothing.
/// </summary>
public sealed partial class DesktopConsent : IConsentService
{
    const double LoadSeconds = 0.5;
    public const string StoredAnswerKey = "IABTCF_TCString";
    public const string AcceptedTCString = "CQstandInConsentGiven.AA";
    public const string RefusedTCString = "CQstandInConsentRefused.AA";

    ConsentStyle _style = new();
    ConsentDialogView? _dialog;

    public DesktopConsent() { }

    void IConsentService.Start(string publisherCode, ConsentStyle style, bool shouldDisplayIdfa)
    {
        _style = style;
        bool validCode = PublisherCodePattern().IsMatch(publisherCode);
        ConsentAnswer answer = AdKitFaults.Current.Consent;
        KitScheduler.After(LoadSeconds, () =>
        {
            // The code is the app's account: the error names the problem, never the code.
            if (!validCode) ConsentPlatform.RaiseFailed("The publisher code is not valid.");
            else if (answer == ConsentAnswer.Fail) ConsentPlatform.RaiseFailed("The consent form could not be loaded (fault setting).");
            else if (answer == ConsentAnswer.None) ConsentPlatform.RaiseLoaded(new PingResult(false));
            else
            {
                ConsentPlatform.RaiseLoaded(new PingResult(true));
                if (Preferences.HasKey(StoredAnswerKey)) return;
                switch (answer)
                {
                    case ConsentAnswer.Accept: Store(true); break;
                    case ConsentAnswer.Refuse: Store(false); break;
                    default: OpenDialog(); break;
                }
            }
        });
    }

    void IConsentService.ForceDisplay() => OpenDialog();

    void OpenDialog()
    {
        if (_dialog != null) return;
        _dialog = ConsentDialogView.Open(_style, Store);
    }

    static void Store(bool consentGiven)
    {
        string tcString = consentGiven ? AcceptedTCString : RefusedTCString;
        Preferences.SetString(StoredAnswerKey, tcString);
        ConsentPlatform.RaiseAnswer(consentGiven, tcString);
    }

    /// <summary>A lower-case letter and a hyphen, 8 letters or digits, a hyphen and 4 letters.</summary>
    [GeneratedRegex("^[a-z]-[A-Za-z0-9]{8}-[A-Za-z]{4}$")]
    private static partial Regex PublisherCodePattern();
}
