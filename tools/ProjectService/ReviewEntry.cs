using System.Text.Json.Serialization;

namespace ProjectService;

/// <summary>One line of the review log.</summary>
public sealed record ReviewEntry(
    [property: JsonPropertyName("time")] DateTimeOffset Time,
    [property: JsonPropertyName("pid")] int ProjectId,
    [property: JsonPropertyName("platform")] string Platform,
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("userid")] string UserId,
    [property: JsonPropertyName("rating")] int Rating,
    [property: JsonPropertyName("review")] string Review);
