/*
 * Answers a record request by running the shared access checks, then returning the record they
 * found with its video addresses adapted to the request.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>GET "/qdl/project": the project record of one store platform.</summary>
public static class ProjectRecordEndpoint
{
    public const string Path = "/qdl/project";

    public static IResult Handle(HttpRequest request, ProjectStore store, ILoggerFactory loggers)
    {
        var logger = loggers.CreateLogger(typeof(ProjectRecordEndpoint).FullName!);
        // Check returns either a refusal or a non-null access, which is what makes the access!
        // below valid.
        var refusal = ProjectAccess.Check(request, store, logger, out var access);
        if (refusal != null) return refusal;

        logger.LogInformation("Served the record of project {ProjectId} for platform {Platform}.", access!.Query.ProjectId, access.Query.Platform);
        return JsonReply.Object(CampaignAddresses.WithAbsoluteVideoUrls(access.Record, request));
    }
}
