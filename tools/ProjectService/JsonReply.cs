using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace ProjectService;

/// <summary>The service's JSON bodies: a record, {"detail": ...} for errors and {"message": ...} for acknowledgements.</summary>
public static class JsonReply
{
    const string ContentType = "application/json; charset=utf-8";

    public static IResult Object(JsonNode body) => Results.Text(body.ToJsonString(), ContentType);

    public static IResult Error(int statusCode, string detail) =>
        Results.Text(new JsonObject { ["detail"] = detail }.ToJsonString(), ContentType, statusCode: statusCode);

    public static IResult Message(string message) =>
        Results.Text(new JsonObject { ["message"] = message }.ToJsonString(), ContentType);

    /// <summary>Writes an error body straight to a response that no endpoint answered.</summary>
    public static Task WriteErrorAsync(HttpResponse response, string detail)
    {
        response.ContentType = ContentType;
        return response.WriteAsync(new JsonObject { ["detail"] = detail }.ToJsonString());
    }
}
