using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>
/// The checks both endpoints start with, in this order: the query (400), the project (404),
/// the "signature" header against the project's own signature (401 missing, 403 wrong), the platform (404).
/// The signature's value is never logged.
/// </summary>
public sealed class ProjectAccess
{
    public const string SignatureHeader = "signature";

    ProjectAccess(ProjectQuery query, ProjectEntry project, JsonObject record)
    {
        Query = query;
        Project = project;
        Record = record;
    }

    public ProjectQuery Query { get; }
    public ProjectEntry Project { get; }

    /// <summary>The stored record of the requested platform; shared, so callers copy before changing it.</summary>
    public JsonObject Record { get; }

    /// <summary>Returns the failure reply, or null with <paramref name="access"/> set when the request may go on.</summary>
    public static IResult? Check(HttpRequest request, ProjectStore store, ILogger logger, out ProjectAccess? access)
    {
        access = null;
        if (!ProjectQuery.TryParse(request.Query, out var query, out string queryError))
        {
            logger.LogInformation("Refused {Path}: {Reason}", request.Path, queryError);
            return JsonReply.Error(StatusCodes.Status400BadRequest, queryError);
        }
        if (!store.TryGetProject(query.ProjectId, out var project))
        {
            logger.LogInformation("Refused {Path}: unknown project id {ProjectId}.", request.Path, query.ProjectId);
            return JsonReply.Error(StatusCodes.Status404NotFound, $"No project with id {query.ProjectId}.");
        }

        var signatures = request.Headers[SignatureHeader];
        if (signatures.Count == 0 || string.IsNullOrEmpty(signatures[0]))
        {
            logger.LogWarning("Refused {Path} for project {ProjectId}: no signature header.", request.Path, query.ProjectId);
            return JsonReply.Error(StatusCodes.Status401Unauthorized, "The \"signature\" header is missing.");
        }
        if (signatures.Count > 1 || !project.SignatureMatches(signatures[0]!))
        {
            logger.LogWarning("Refused {Path} for project {ProjectId}: wrong signature.", request.Path, query.ProjectId);
            return JsonReply.Error(StatusCodes.Status403Forbidden, "The signature does not match this project.");
        }

        if (!project.TryGetRecord(query.Platform, out var record))
        {
            logger.LogInformation("Refused {Path} for project {ProjectId}: no record for the requested platform.", request.Path, query.ProjectId);
            return JsonReply.Error(StatusCodes.Status404NotFound,
                $"Project {query.ProjectId} has no record for platform \"{query.Platform}\".");
        }

        access = new ProjectAccess(query, project, record);
        return null;
    }
}
