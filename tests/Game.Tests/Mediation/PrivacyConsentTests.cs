/*
 * Drives PX_PrivacyConsent against a scripted consent platform and checks that the callback
 * answers, the stored integer and the query results agree. The constructor installs the scripted
 * platform before it creates the consent object. Begin then puts the stored answer, the GDPR flag
 * and the plan in place and calls Initialize, after which a test raises further platform events
 * itself. The last test connects the same platform to the ad adapter, to show that a changed
 * answer reaches the SDK.
 */
using Kits.Common;
using Kits.Consent;
using Kits.LevelPlay;
using TamberGames.Shared;

namespace Game.Tests.Mediation;

public class PrivacyConsentTests : GameTest
{
    const string Key = "ConsentState";
    readonly ScriptedConsent _platform;
    readonly PX_PrivacyConsent _consent;
    /// <summary>
    /// Collects the callback answers in order, so a test can check how many came as well as what
    /// they said.
    /// </summary>
    readonly List<(bool Success, string Message)> _answers = new();

    public PrivacyConsentTests()
    {
        _platform = ConsentPlatform.UseScripted();
        _consent = new PX_PrivacyConsent();
    }

    void Begin(int? stored = null, bool gdpr = true, ScriptedPlan? plan = null)
    {
        // Preferences must hold the earlier answer before Initialize runs. Null leaves the key
        // unset, which stands for a first run.
        if (stored is { } value) Preferences.SetInt(Key, value);
        _platform.GdprApplies = gdpr;
        if (plan is not null) _platform.Start = plan;
        _consent.Initialize((s, m) => _answers.Add((s, m)));
    }

    /// <summary>
    /// Reads the private field by its name on each use. Renaming inMobiChoice still compiles, but
    /// GetField then returns null and the tests that use Hook fail at run time.
    /// </summary>
    PX_InMobiChoice Hook => (PX_InMobiChoice)typeof(PX_PrivacyConsent).GetField("inMobiChoice", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(_consent)!;

    /// <summary>
    /// The columns are the stored answer and the GDPR flag, then the expected stored state,
    /// consent, required and settled. State 0 means unanswered, 1 given and 2 refused. Without GDPR
    /// a missing answer becomes 1, while a stored 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1, true, false, true)]   // first run without consent rules
    [InlineData(null, true, 0, false, true, false)]   // first run with them: the flow goes on, the user has not answered
    [InlineData(1, true, 1, true, true, true)]        // answered in an earlier run
    [InlineData(2, true, 2, false, true, true)]       // refused in an earlier run
    [InlineData(2, false, 2, false, false, true)]     // a refusal is never turned into consent
    public void The_form_loading_settles_the_state(int? stored, bool gdpr, int state, bool consent, bool required, bool settled)
    {
        Begin(stored, gdpr);
        // Single also fails when the callback is answered more than once.
        Assert.Equal((true, "[InMobi] Consent form loaded successfully."), _answers.Single());
        // The default of -1 keeps a missing key apart from a stored 0, which the second row
        // expects.
        Assert.Equal(state, Preferences.GetInt(Key, -1));
        Assert.Equal(consent, _consent.GetConsentState());
        Assert.Equal(required, _consent.IsConsentRequired());
        Assert.Equal(settled, Hook.IsSettled);
    }

    [Fact]
    public void A_refusal_is_stored_as_a_refusal_and_a_later_acceptance_replaces_it()
    {
        Begin();
        _platform.Refuse("CQrefused");
        Assert.Equal(2, Preferences.GetInt(Key));
        Assert.False(_consent.GetConsentState());
        Assert.Equal("CQrefused", _consent.GetTCFString());

        // The acceptance comes in the same run without a second Begin, so the stored 2 must be
        // overwritten and the queries must follow at once.
        _platform.Accept("CQgiven");
        Assert.Equal(1, Preferences.GetInt(Key));
        Assert.True(_consent.GetConsentState());
        Assert.Equal("CQgiven", _consent.GetTCFString());
        Assert.Contains("[PLEXA] [InMobi] Consent form received IAB Vendor consent: CQgiven", Lines(LogLevel.Info));
        Assert.Contains("[PLEXA] [InMobi] Consent form received Non IAB Vendor consent: True", Lines(LogLevel.Info));
        Assert.Contains("[PLEXA] [InMobi] Consent form received additional consent: 1~1.35.41.101", Lines(LogLevel.Info));
    }

    /// <summary>
    /// The third character of the US privacy string is the opt-out from sale. Y there gives 2,
    /// while N or a dash gives 1.
    /// </summary>
    [Theory]
    [InlineData("1YYN", 2)]
    [InlineData("1YNN", 1)]
    [InlineData("1---", 1)]
    public void A_ccpa_opt_out_is_a_refusal(string usPrivacy, int state)
    {
        // Starting without GDPR already stores 1, so the 1YYN row has to turn a given consent into
        // a refusal.
        Begin(gdpr: false);
        _platform.RaiseCcpaConsent(usPrivacy);
        Assert.Equal(state, Preferences.GetInt(Key));
        Assert.Contains($"[PLEXA] [InMobi] Consent form received CCPA consent: {usPrivacy}", Lines(LogLevel.Info));
    }

    [Fact]
    public void An_error_then_a_load_answers_failure_then_success()
    {
        // The plan makes the start itself fail, which gives the first answer. The later error is
        // answered too, but the two loads together give just one success.
        Begin(plan: ScriptedPlan.Fail("timeout"));
        _platform.RaiseError("still no network");
        _platform.RaiseLoaded(gdprApplies: true);
        _platform.RaiseLoaded(gdprApplies: true);
        Assert.Equal(
            [(false, "[InMobi] Consent form failed to load: timeout"), (false, "[InMobi] Consent form failed to load: still no network"),
             (true, "[InMobi] Consent form loaded successfully.")],
            _answers);
    }

    [Fact]
    public void Before_the_flow_the_queries_answer_their_defaults_and_show_does_nothing()
    {
        // Called before Initialize, so the empty call list shows that nothing reached the
        // platform. The same call after Begin forces the display once.
        _consent.ShowConsent();
        Assert.Null(_consent.GetTCFString());
        Assert.False(_consent.IsConsentRequired());
        Assert.Empty(_platform.Calls);

        Begin();
        _consent.ShowConsent();
        Assert.Equal(1, _platform.CountOf("ForceDisplay"));
        Assert.Equal("", _consent.GetTCFString());
    }

    [Fact]
    public void The_platform_gets_the_publisher_code_and_the_colours_and_the_code_is_never_logged()
    {
        Begin();
        Assert.Equal(PX_InMobiChoice.PublisherCode, _platform.PublisherCode);
        Assert.Matches("^[a-z]-[A-Za-z0-9]{8}-[A-Za-z]{4}$", _platform.PublisherCode!);
        Assert.False(_platform.ShouldDisplayIdfa);
        ConsentStyle style = _platform.Style!;
        Assert.Equal(ConsentThemeMode.Auto, style.ThemeMode);
        // A colour that is not set reaches the platform as null, as MenuText does in both themes.
        Assert.Equal(("#FAFAFA", "#3F51B5", null), (style.LightColors!.GlobalBackground, style.LightColors.ButtonBackground, style.LightColors.MenuText));
        Assert.Equal(("#121212", "#BB86FC", null), (style.DarkColors!.GlobalBackground, style.DarkColors.ButtonBackground, style.DarkColors.MenuText));
        Assert.Null(style.BoldFont);
        Assert.Contains("[PLEXA] [InMobi] Initializing consent form.", Lines(LogLevel.Info));
        // Searches the entries of every log level, not just Info, for the code as an exact
        // substring.
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains(PX_InMobiChoice.PublisherCode, StringComparison.Ordinal));
    }

    [Fact]
    public void A_change_of_consent_reaches_the_ad_sdk_in_the_same_run()
    {
        ScriptedLevelPlay sdk = LevelPlay.UseScripted();
        PXSettings.Instance = new PXSettings();
        Begin();
        var adapter = new GameObject("Plexa").AddComponent<PX_LevelPlay>();
        adapter.Initialize((_, _) => { });
        // do_not_sell is the inverse of consent. With GDPR and no answer yet, consent counts as
        // not given, so the pair is false and "True".
        Assert.Equal((false, "True"), (sdk.Consent, sdk.Metadata["do_not_sell"]));

        _platform.Accept();
        Assert.Equal((true, "False"), (sdk.Consent, sdk.Metadata["do_not_sell"]));
        _platform.Refuse();
        Assert.Equal((false, "True"), (sdk.Consent, sdk.Metadata["do_not_sell"]));
        Assert.Contains("[PLEXA] [LEVELPLAY] Consent passed on to the SDK: not given", Lines(LogLevel.Info));

        // A later start reads the stored answer.
        _platform.Accept();
        var next = new GameObject("Plexa 2").AddComponent<PX_LevelPlay>();
        // Drops the calls made for the first adapter, so that Single counts those of the second
        // start alone.
        sdk.ClearCalls();
        next.Initialize((_, _) => { });
        Assert.Equal(new ScriptedCall("SetConsent", "true"), sdk.CallsOf("SetConsent").Single());
    }
}
