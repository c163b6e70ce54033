/*
 * Checks what the service does with a damaged projects file when it starts. A file that is
 * unusable as a whole must stop the start with a ProjectDataException, while a single bad entry is
 * only skipped with a warning. The tests therefore start their own services with the JSON they
 * need instead of sharing one.
 */
using System.Net;

namespace ProjectService.Tests.Hosting;

public sealed class DataFileTests
{
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"Projects\": [", "not valid JSON")]
    [InlineData("{}", "no \"Projects\" array")]
    [InlineData("{ \"Projects\": {} }", "no \"Projects\" array")]
    [InlineData("[]", "no \"Projects\" array")]
    public async Task Unusable_projects_file_stops_the_start_with_its_reason(string? projectsJson, string reason)
    {
        string dataDirectory = TestService.CreateDataDirectory(projectsJson);

        // The start fails before a host is returned, so there is nothing to dispose and the test
        // deletes the folder itself.
        var error = await Assert.ThrowsAsync<ProjectDataException>(() => ProjectServiceHost.StartAsync(dataDirectory, port: 0, new CapturedLog()));

        Assert.Contains(ProjectStore.FileName, error.Message);
        Assert.Contains(reason, error.Message);
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Fact]
    public async Task Malformed_projects_are_skipped_and_the_rest_served()
    {
        var projects = TestService.FixtureProjects();
        var list = projects["Projects"]!.AsArray();
        // Adds five bad entries: one that is no object, one with a text id, one without a
        // signature, one whose record is an array, and one repeating id 7.
        list.Add("not an object");
        list.Add(new JsonObject { ["ProjectId"] = "20", ["Signature"] = "s", ["Records"] = new JsonObject() });
        list.Add(new JsonObject { ["ProjectId"] = 21, ["Records"] = new JsonObject() });
        list.Add(new JsonObject { ["ProjectId"] = 22, ["Signature"] = "s", ["Records"] = new JsonObject { ["Google"] = new JsonArray() } });
        list.Add(new JsonObject { ["ProjectId"] = 7, ["Signature"] = "second-entry", ["Records"] = new JsonObject { ["Google"] = new JsonObject() } });

        await using var service = await TestService.StartAsync(projects.ToJsonString());

        Assert.Equal(HttpStatusCode.OK, (await service.GetRecordAsync("pid=7&platform=Google&version=1")).StatusCode);
        // The first entry with id 7 wins, so the signature of the repeated one opens nothing.
        Assert.Equal(HttpStatusCode.Forbidden, (await service.GetRecordAsync("pid=7&platform=Google&version=1", "second-entry")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await service.GetRecordAsync("pid=22&platform=Google&version=1", "s")).StatusCode);
        Assert.Equal(5, service.Log.Lines.Count(line => line.StartsWith("Warning") && line.Contains("Skipped entry")));
    }
}
