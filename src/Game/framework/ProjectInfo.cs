/*
 * Plain data that QDLSettings holds once per store platform, copying the current one's brand and
 * category into the shared statics.
 */
using System.Text.Json.Serialization;
using TamberGames.Shared;

namespace TamberGames.Quadrel.Settings;

/// <summary>The project's identity on one store platform.</summary>
public class ProjectInfo
{
    public string? ProjectName;
    /// <summary>
    /// Stored in JSON by member name, so renaming a member breaks reading settings saved earlier.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Brands>))] public Brands Brand;
    [JsonConverter(typeof(JsonStringEnumConverter<ProjectCategory>))] public ProjectCategory Category;
    public string? BundleIdentifier;
    public string? Version;
    public int BuildCode;

    public ProjectInfo() { }

    /// <summary>
    /// Leaves Version null and BuildCode 0.
    /// </summary>
    public ProjectInfo(string? projectName, Brands brand, ProjectCategory category, string? bundleIdentifier)
    {
        ProjectName = projectName;
        Brand = brand;
        Category = category;
        BundleIdentifier = bundleIdentifier;
    }
}
