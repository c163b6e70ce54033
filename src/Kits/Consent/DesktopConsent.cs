using System.Text.RegularExpressions;
using Engine;
using Kits.Common;

namespace Kits.Consent;

/// <summary>
/// The desktop stand-in of the platform. Its form loads after a moment. Where consent rules apply
/// and the device holds no answer yet, the form is shown as part of the load, as a platform's
/// load-and-show does: <see cref="ConsentPlatform.Loaded"/> comes once the user has answered,
/// followed by the answer's consent events, so nothing that waits for the load (the ads) starts
/// under the open form. Otherwise the load is reported at once (by the fault settings the form
/// can also answer accept or refuse by itself, fail to load, or find that no rules apply).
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

    /// <summary>The open form is the load of a start: the answer reports the load first.</summary>
    bool _loadAwaitsAnswer;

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
            else if (Preferences.HasKey(StoredAnswerKey)) ConsentPlatform.RaiseLoaded(new PingResult(true));
            else if (answer is ConsentAnswer.Accept or ConsentAnswer.Refuse)
            {
                ConsentPlatform.RaiseLoaded(new PingResult(true));
                Store(answer == ConsentAnswer.Accept);
            }
            else
            {
                _loadAwaitsAnswer = true;
                OpenDialog();
            }
        });
    }

    void IConsentService.ForceDisplay() => OpenDialog();

    void OpenDialog()
    {
        if (_dialog != null) return;
        _dialog = ConsentDialogView.Open(_style, OnAnswered);
    }

    void OnAnswered(bool consentGiven)
    {
        if (_loadAwaitsAnswer)
        {
            _loadAwaitsAnswer = false;
            ConsentPlatform.RaiseLoaded(new PingResult(true));
        }
        Store(consentGiven);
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
