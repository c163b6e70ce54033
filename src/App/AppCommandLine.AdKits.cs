/*
 * Adds the ad kits' five options to the command line and gathers their values into one
 * AdKitOverrides. The constructor calls AddAdKitOptions after the app's own options, and Read
 * calls ReadAdKitOptions once a parse has no errors. Each option checks its text through
 * ParseSingle, where a null from the check becomes the option's error message. Main then passes
 * the result on to AdKitCommandLine.Use.
 */
using System.CommandLine;
using System.Globalization;
using Kits.Common;

namespace App;

/// <summary>The stand-in ad kits' fault options; their values win over the kits' settings file.</summary>
public sealed partial class AppCommandLine
{
    readonly Option<float?> _adsFill = Share("--ads-fill", "Stand-in ad networks: share of ad loads that fill, 0 to 1 (default 1)");
    readonly Option<float?> _adsShowFail = Share("--ads-show-fail", "Stand-in ad networks: share of full-screen shows that fail, 0 to 1 (default 0)");
    /// <summary>
    /// There is no upper bound as there is in Share, so IsFinite is needed to turn away "Infinity",
    /// which float.TryParse accepts.
    /// </summary>
    readonly Option<float?> _adsLatency = new("--ads-latency")
    {
        Description = "Stand-in ad networks: seconds an ad load takes (default 1.5)",
        HelpName = "S",
        CustomParser = static result => ParseSingle(result,
            static text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && float.IsFinite(s) && s >= 0f ? s : (float?)null,
            "--ads-latency needs a number of seconds, 0 or more"),
    };
    /// <summary>
    /// AdKitFaults only checks the names here; the option keeps the text as it was typed.
    /// </summary>
    readonly Option<string?> _adsInitFail = new("--ads-init-fail")
    {
        Description = "Stand-in ad networks that fail to start: levelplay, admob or all, comma-separated; NAME:N fails the first N starts only",
        HelpName = "NAMES",
        CustomParser = static result => ParseSingle(result, static text => AdKitFaults.ParseInitFailures(text, out _) is null ? null : text,
            "--ads-init-fail needs levelplay, admob or all (comma-separated, NAME:N for the first N starts)"),
    };
    readonly Option<string?> _consent = new("--consent")
    {
        Description = "Stand-in consent platform: ask (the dialog), accept, refuse, fail (the form never loads) or none (no consent rules)",
        HelpName = "ANSWER",
        CustomParser = static result => ParseSingle(result, static text => AdKitFaults.ParseConsent(text) is null ? null : text,
            "--consent needs ask, accept, refuse, fail or none"),
    };

    /// <summary>
    /// An option missing from this list is unknown to the parser, even if ReadAdKitOptions asks for
    /// it.
    /// </summary>
    void AddAdKitOptions()
    {
        foreach (Option option in (Option[])[_adsFill, _adsLatency, _adsShowFail, _adsInitFail, _consent])
            Command.Options.Add(option);
    }

    AdKitOverrides? ReadAdKitOptions(ParseResult parsed)
    {
        // The number options are nullable, so one that was not given stays apart from an explicit
        // 0.
        var overrides = new AdKitOverrides
        {
            FillRate = parsed.GetValue(_adsFill),
            LoadLatency = parsed.GetValue(_adsLatency),
            ShowFailRate = parsed.GetValue(_adsShowFail),
            InitFail = parsed.GetValue(_adsInitFail),
            Consent = parsed.GetValue(_consent),
        };
        return overrides == new AdKitOverrides() ? null : overrides;
    }

    /// <summary>
    /// The two bounds also reject NaN and infinity: "0.25" and "1" pass, "1.5" gives the error.
    /// </summary>
    static Option<float?> Share(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "R",
        CustomParser = result => ParseSingle(result,
            static text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float r) && r >= 0f && r <= 1f ? r : (float?)null,
            $"{name} needs a share between 0 and 1"),
    };
}
