/*
 * Loads the project file into a dictionary keyed by project id and answers lookups from it. Load
 * handles the file as a whole and throws ProjectDataException when it is absent, unreadable or of
 * the wrong shape. TryReadProject judges one array entry at a time and returns a problem text
 * instead of throwing, so Load can log it and go on. The dictionary is filled before the store is
 * constructed and no method changes it afterwards.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>
/// The projects of "projects.json", read once at start. A file that cannot be read stops the service;
/// a single malformed project is logged and left out so the others are still served.
/// </summary>
public sealed class ProjectStore
{
    public const string FileName = "projects.json";

    readonly Dictionary<int, ProjectEntry> _projects;

    ProjectStore(Dictionary<int, ProjectEntry> projects) => _projects = projects;

    public int Count => _projects.Count;

    public bool TryGetProject(int projectId, out ProjectEntry project) => _projects.TryGetValue(projectId, out project!);

    public static ProjectStore Load(string dataDirectory, ILogger logger)
    {
        string path = Path.Combine(dataDirectory, FileName);
        JsonNode? root;
        try
        {
            using var stream = File.OpenRead(path);
            // Comments and trailing commas are tolerated, so the file may be edited by hand more
            // freely than strict JSON allows.
            root = JsonNode.Parse(stream, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this handler must stay ahead of the
            // next one to keep its own message.
            throw new ProjectDataException($"Project data file not found: {path}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProjectDataException($"Project data file cannot be read: {path}: {e.Message}", e);
        }
        catch (JsonException e)
        {
            throw new ProjectDataException($"Project data file is not valid JSON: {path}: {e.Message}", e);
        }

        // A file holding just the JSON literal null parses to a null root and is refused here too.
        if (root is not JsonObject rootObject || rootObject["Projects"] is not JsonArray list)
            throw new ProjectDataException($"Project data file has no \"Projects\" array: {path}");

        var projects = new Dictionary<int, ProjectEntry>();
        for (int i = 0; i < list.Count; i++)
        {
            // A null problem means project is set, which the project! uses below depend on.
            string? problem = TryReadProject(list[i], out var project);
            // The first entry wins: with ids 7, 8, 7 the entry at index 2 is skipped. Without this
            // test Add would throw on the repeated id and end the load.
            if (problem == null && projects.ContainsKey(project!.ProjectId))
                problem = $"project id {project.ProjectId} is listed twice; the first entry is kept";
            if (problem != null)
            {
                logger.LogWarning("Skipped entry {Index} of {Path}: {Problem}.", i, path, problem);
                continue;
            }
            projects.Add(project!.ProjectId, project);
        }
        return new ProjectStore(projects);
    }

    static string? TryReadProject(JsonNode? node, out ProjectEntry? project)
    {
        project = null;
        if (node is not JsonObject entry) return "not a JSON object";
        if (!TryGetInt(entry["ProjectId"], out int projectId)) return "\"ProjectId\" is missing or not an integer";
        if (!TryGetString(entry["Signature"], out string signature) || signature.Length == 0)
            return $"project {projectId} has no \"Signature\"";
        if (entry["Records"] is not JsonObject recordsNode) return $"project {projectId} has no \"Records\" object";

        // Ordinal comparison makes platform names case-sensitive, so a request must match the
        // file's spelling exactly.
        var records = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var (platform, record) in recordsNode)
        {
            // One bad record rejects the whole project, including the records already read.
            if (record is not JsonObject recordObject) return $"project {projectId}: the record of \"{platform}\" is not a JSON object";
            // The clone has no parent node, so the stored record is detached from the parsed
            // document.
            records.Add(platform, (JsonObject)recordObject.DeepClone());
        }
        // The result is ignored because the name is optional; a missing or non-string name becomes
        // "".
        TryGetString(entry["ProjectName"], out string name);
        project = new ProjectEntry(projectId, name, signature, records);
        return null;
    }

    static bool TryGetInt(JsonNode? node, out int value)
    {
        value = 0;
        // The kind test rejects a quoted "7", and TryGetValue rejects numbers that do not fit an
        // int, such as 1.5 or 3000000000.
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    static bool TryGetString(JsonNode? node, out string value)
    {
        value = "";
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.TryGetValue(out value!);
    }
}
