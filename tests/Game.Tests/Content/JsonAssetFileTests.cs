/*
 * Loads a settings asset from a truncated file and from a path with no file, expecting null and an
 * error line that names the file in both cases.
 */
using Content;

namespace Game.Tests.Content;

public class JsonAssetFileTests : GameTest
{
    [Theory]
    [InlineData("{ \"ProjectID\": ", "couldn't be read")]
    [InlineData(null, "couldn't be opened")]
    public void A_broken_or_missing_file_gives_no_asset_and_an_error_line(string? text, string error)
    {
        // A fresh GUID keeps the path from meeting a real asset or another run's leftovers.
        string path = "Tests/Settings-" + Guid.NewGuid().ToString("N");
        string file = JsonAssetFile.PathOf(path);
        if (text is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        try
        {
            Assert.Null(JsonAssetFile.Load<QDLSettings>(path));
            Assert.Contains(Lines(LogLevel.Error), l => l.Contains(error) && l.Contains(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
