using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace ProjectService;

/// <summary>
/// POST "/review/add": a rating of 1 to 5 with an optional review text, from the form fields "rating" and
/// "review" and the "userid" header, after the same checks as the record request.
/// </summary>
public static class ReviewEndpoint
{
    public const string Path = "/review/add";
    public const string UserIdHeader = "userid";
    public const int MaxReviewLength = 2000;
    public const int MaxUserIdLength = 64;

    public static async Task<IResult> Handle(HttpRequest request, ProjectStore store, ReviewLog reviews, TimeProvider clock, ILoggerFactory loggers)
    {
        var logger = loggers.CreateLogger(typeof(ReviewEndpoint).FullName!);
        var refusal = ProjectAccess.Check(request, store, logger, out var access);
        if (refusal != null) return refusal;

        var userIds = request.Headers[UserIdHeader];
        if (userIds.Count != 1 || string.IsNullOrWhiteSpace(userIds[0]))
            return Refuse(logger, "The \"userid\" header is missing or given more than once.");
        string userId = userIds[0]!;
        if (userId.Length > MaxUserIdLength)
            return Refuse(logger, $"The \"userid\" header is longer than {MaxUserIdLength} characters.");

        // The documented form only: the form reader would take multipart bodies too.
        if (!IsUrlEncodedForm(request.ContentType))
            return Refuse(logger, "The body must be a URL-encoded form.");
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel's own limits, such as the body size (413), and a body that ends early.
            return Refuse(logger, "The form cannot be read: " + e.Message, e.StatusCode);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or OperationCanceledException)
        {
            // A body cut short or a client gone: the request is at fault, not the service.
            return Refuse(logger, "The form cannot be read: " + e.Message);
        }

        var ratings = form["rating"];
        if (ratings.Count != 1 || !int.TryParse(ratings[0], NumberStyles.None, CultureInfo.InvariantCulture, out int rating) || rating is < 1 or > 5)
            return Refuse(logger, "Form field \"rating\" must be a whole number from 1 to 5.");

        var reviewTexts = form["review"];
        if (reviewTexts.Count > 1)
            return Refuse(logger, "Form field \"review\" is given more than once.");
        // An empty review is normal (a rating of 4 or more); a missing field counts as empty.
        string review = reviewTexts.Count == 0 ? "" : reviewTexts[0] ?? "";
        if (review.Length > MaxReviewLength)
            return Refuse(logger, $"Form field \"review\" is longer than {MaxReviewLength} characters.");

        var query = access!.Query;
        var entry = new ReviewEntry(clock.GetUtcNow(), query.ProjectId, query.Platform, query.Version, userId, rating, review);
        try
        {
            await reviews.AppendAsync(entry, request.HttpContext.RequestAborted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogError("Could not write the review log {Path}: {Message}", reviews.FilePath, e.Message);
            return JsonReply.Error(StatusCodes.Status500InternalServerError, "The review could not be stored.");
        }

        logger.LogInformation("Stored a review of project {ProjectId} for platform {Platform}: rating {Rating}.", query.ProjectId, query.Platform, rating);
        return JsonReply.Message("Review added.");
    }

    static bool IsUrlEncodedForm(string? contentType)
        => MediaTypeHeaderValue.TryParse(contentType, out var type)
           && string.Equals(type.MediaType.Value, "application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    static IResult Refuse(ILogger logger, string reason, int statusCode = StatusCodes.Status400BadRequest)
    {
        logger.LogInformation("Refused {Path}: {Reason}", Path, reason);
        return JsonReply.Error(statusCode, reason);
    }
}
