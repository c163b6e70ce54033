namespace TamberGames.Quadrel.Settings;

/// <summary>A project as the maker's tools list it.</summary>
public class ProjectData
{
    public int Id;
    public string? Platform;
    public string? Name;
    public string? Brand;
    public string? Category;
    public string? BundleId;
    public string? AppleId;
    public string? Version;
    public string? AccountURL;
}
