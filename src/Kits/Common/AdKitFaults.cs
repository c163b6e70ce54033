using System.Globalization;
using Engine;

namespace Kits.Common;

/// <summary>
/// The fault settings in force: the settings file of the world, with the command line's values
/// over it. Read by the desktop kits only; the scripted kits answer as their test tells them.
/// </summary>
public sealed class AdKitFaults
{
    static AdKitFaults? _current;

    static AdKitFaults() => StaticReset.Register(() => _current = null);

    public float FillRate { get; private init; } = 1f;
    public float LoadLatency { get; private init; } = 1.5f;
    public float ShowFailRate { get; private init; }
    public ConsentAnswer Consent { get; private init; } = ConsentAnswer.Ask;

    /// <summary>Per network name (lower case): how many starts fail; -1 for every one.</summary>
    public IReadOnlyDictionary<string, int> InitFailures { get; private init; } = new Dictionary<string, int>();

    /// <summary>The settings of the current world, read once per world.</summary>
    public static AdKitFaults Current => _current ??= From(Resources.Load<AdKitSettings>(AdKitSettings.ResourcePath), AdKitCommandLine.Overrides);

    /// <summary>Drops the cached settings, so the next read takes the file and command line again.</summary>
    public static void Reload() => _current = null;

    /// <summary>Puts these settings (with the command line over them) in force for the rest of the world, in place of the file.</summary>
    public static void Use(AdKitSettings settings) => _current = From(settings, AdKitCommandLine.Overrides);

    /// <summary>How many starts of the network fail: 0 none, -1 every one.</summary>
    public int InitFailuresOf(string network)
    {
        if (InitFailures.TryGetValue(network, out int count)) return count;
        return InitFailures.TryGetValue("all", out int all) ? all : 0;
    }

    public static AdKitFaults From(AdKitSettings? file, AdKitOverrides? overrides)
    {
        AdKitSettings f = file ?? new AdKitSettings();
        var d = new AdKitSettings();
        string initFail = overrides?.InitFail ?? f.initFail;
        string consent = overrides?.Consent ?? f.consent;
        return new AdKitFaults
        {
            FillRate = Rate(overrides?.FillRate ?? f.fillRate, "fillRate", d.fillRate),
            LoadLatency = Seconds(overrides?.LoadLatency ?? f.loadLatency, "loadLatency", d.loadLatency),
            ShowFailRate = Rate(overrides?.ShowFailRate ?? f.showFailRate, "showFailRate", d.showFailRate),
            InitFailures = ParseInitFailures(initFail, out string? initError) ?? Warn(initError!, new Dictionary<string, int>()),
            Consent = ParseConsent(consent) ?? Warn($"Ad kit settings: unknown consent answer '{consent}'; asking.", ConsentAnswer.Ask),
        };
    }

    static float Rate(float value, string name, float fallback)
    {
        if (float.IsFinite(value) && value >= 0f && value <= 1f) return value;
        return Warn($"Ad kit settings: {name} {value.ToString(CultureInfo.InvariantCulture)} is not between 0 and 1; using {fallback.ToString(CultureInfo.InvariantCulture)}.", fallback);
    }

    static float Seconds(float value, string name, float fallback)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        return Warn($"Ad kit settings: {name} {value.ToString(CultureInfo.InvariantCulture)} is not a number of seconds; using {fallback.ToString(CultureInfo.InvariantCulture)}.", fallback);
    }

    static T Warn<T>(string message, T fallback)
    {
        Log.Warning(message);
        return fallback;
    }

    /// <summary>"ask", "accept", "refuse", "fail" or "none", letter case aside; null for anything else.</summary>
    public static ConsentAnswer? ParseConsent(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "ask" or "" or null => ConsentAnswer.Ask,
        "accept" => ConsentAnswer.Accept,
        "refuse" => ConsentAnswer.Refuse,
        "fail" => ConsentAnswer.Fail,
        "none" => ConsentAnswer.None,
        _ => null,
    };

    /// <summary>"levelplay", "admob", "all" or "name:N", comma-separated; null with a message for anything else.</summary>
    public static Dictionary<string, int>? ParseInitFailures(string? text, out string? error)
    {
        error = null;
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text)) return result;
        foreach (string raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = raw.ToLowerInvariant().Split(':', 2);
            string name = parts[0];
            int count = -1;
            bool known = name is "levelplay" or "admob" or "all";
            bool countOk = parts.Length == 1 || (int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count) && count > 0);
            if (!known || !countOk)
            {
                error = $"Ad kit settings: '{raw}' is not a network to fail (levelplay, admob or all, with an optional :N for the first N starts).";
                return null;
            }
            result[name] = count;
        }
        return result;
    }
}
