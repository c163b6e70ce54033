/*
 * Keeps a project's id and version beside two lists of steps, one for the project and one for its
 * ads.
 */
namespace TamberGames.Shared;

/// <summary>The synchronisation state the maker's editor tools keep for a project.</summary>
public class ProjectMeta
{
    public int ProjectId;
    public string? ProjectVersion;
    public List<ProjectComplete>? CheckList;
    public List<AdComplete>? AdCompleted;

    public ProjectMeta(int projectId, string? projectVersion, List<ProjectComplete>? checkList, List<AdComplete>? adCompleted)
    {
        ProjectId = projectId;
        ProjectVersion = projectVersion;
        CheckList = checkList;
        AdCompleted = adCompleted;
    }

    /// <summary>
    /// AdCompleted stays null here while CheckList starts empty, so test it before use.
    /// </summary>
    public ProjectMeta(int projectId, string? projectVersion)
    {
        ProjectId = projectId;
        ProjectVersion = projectVersion;
        CheckList = new List<ProjectComplete>();
    }
}
