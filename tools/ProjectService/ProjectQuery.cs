/*
 * Turns the raw query string into a typed value, or into one message naming the key at fault.
 * TryParse first fetches the three texts through TryGetSingle, which enforces one non-empty value
 * of limited length per key, and only then converts the id.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace ProjectService;

/// <summary>The query both endpoints take: "pid", "platform" and "version".</summary>
public readonly record struct ProjectQuery(int ProjectId, string Platform, string Version)
{
    public const int MaxTextLength = 64;

    /// <summary>Reads the query; on failure <paramref name="error"/> says which key is wrong.</summary>
    public static bool TryParse(IQueryCollection query, out ProjectQuery result, out string error)
    {
        result = default;
        // The || chain stops at the first failure, so error describes that key: with no keys at
        // all, only "pid" is reported.
        if (!TryGetSingle(query, "pid", out string pid, out error)
            || !TryGetSingle(query, "platform", out string platform, out error)
            || !TryGetSingle(query, "version", out string version, out error))
            return false;

        // "-5" and "+5" parse, while " 5", "1,000" and numbers outside the int range are refused.
        if (!int.TryParse(pid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int projectId))
        {
            error = "Query key \"pid\" must be a whole number.";
            return false;
        }
        result = new ProjectQuery(projectId, platform, version);
        return true;
    }

    static bool TryGetSingle(IQueryCollection query, string key, out string value, out string error)
    {
        value = "";
        error = "";
        var values = query[key];
        // Only the first value is tested here, so "pid=&pid=7" is reported as missing, not as
        // repeated.
        if (values.Count == 0 || string.IsNullOrEmpty(values[0]))
            error = $"Query key \"{key}\" is missing.";
        else if (values.Count > 1)
            error = $"Query key \"{key}\" is given more than once.";
        else if (values[0]!.Length > MaxTextLength)
            error = $"Query key \"{key}\" is longer than {MaxTextLength} characters.";
        else
            value = values[0]!;
        return error.Length == 0;
    }
}
