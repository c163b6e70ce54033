using System.Globalization;

namespace Kits.Common;

/// <summary>
/// The stand-in kits' fault options on the command line. The app hands its arguments here
/// first; the kit options are taken out and the rest goes on to the app's own parser. The
/// values belong to the process, so they hold in every world of the run.
/// </summary>
public static class AdKitCommandLine
{
    public const string Usage = """
          --ads-fill R          share of ad loads that fill, 0 to 1 (default 1)
          --ads-latency S       seconds an ad load takes (default 1.5)
          --ads-show-fail R     share of ad shows that fail, 0 to 1 (default 0)
          --ads-init-fail NAMES networks that fail to start: levelplay, admob or all, comma-separated; NAME:N fails the first N starts only
          --consent ANSWER      consent platform: ask (dialog), accept, refuse, fail (form never loads) or none (no consent rules)
        """;

    /// <summary>What the command line set; null when it set nothing.</summary>
    public static AdKitOverrides? Overrides { get; private set; }

    /// <summary>
    /// Takes the kit options out of <paramref name="args"/> and keeps their values. Returns the
    /// other arguments in order, or null with a message naming the first mistake (nothing is kept then).
    /// </summary>
    public static string[]? Apply(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var rest = new List<string>(args.Count);
        var overrides = new AdKitOverrides();
        bool any = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name is not ("--ads-fill" or "--ads-latency" or "--ads-show-fail" or "--ads-init-fail" or "--consent"))
            {
                rest.Add(arg);
                continue;
            }
            string? value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (value is null) return Fail(out error, $"{name} needs a value");
            switch (name)
            {
                case "--ads-fill":
                    if (!TryRate(value, out float fill)) return Fail(out error, "--ads-fill needs a share between 0 and 1");
                    overrides = overrides with { FillRate = fill };
                    break;
                case "--ads-show-fail":
                    if (!TryRate(value, out float showFail)) return Fail(out error, "--ads-show-fail needs a share between 0 and 1");
                    overrides = overrides with { ShowFailRate = showFail };
                    break;
                case "--ads-latency":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float latency) || !float.IsFinite(latency) || latency < 0f)
                        return Fail(out error, "--ads-latency needs a number of seconds, 0 or more");
                    overrides = overrides with { LoadLatency = latency };
                    break;
                case "--ads-init-fail":
                    if (AdKitFaults.ParseInitFailures(value, out _) is null)
                        return Fail(out error, "--ads-init-fail needs levelplay, admob or all (comma-separated, NAME:N for the first N starts)");
                    overrides = overrides with { InitFail = value };
                    break;
                case "--consent":
                    if (AdKitFaults.ParseConsent(value) is null)
                        return Fail(out error, "--consent needs ask, accept, refuse, fail or none");
                    overrides = overrides with { Consent = value };
                    break;
            }
            any = true;
        }
        Overrides = any ? overrides : null;
        AdKitFaults.Reload();
        return rest.ToArray();
    }

    /// <summary>Forgets the command line's values.</summary>
    public static void Clear()
    {
        Overrides = null;
        AdKitFaults.Reload();
    }

    static bool TryRate(string text, out float rate)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out rate) && rate >= 0f && rate <= 1f;

    static string[]? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
