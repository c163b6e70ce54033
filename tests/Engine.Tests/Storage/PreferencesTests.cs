/*
 * Checks the key-value store behind Preferences: typed values, saving to preferences.json, and
 * recovery from a broken file. Values are written through the static Preferences and saved by a
 * frame step or by Save. Reopen then starts a second host on the same data directory, after which
 * the same static calls read what that host loaded.
 */
namespace Engine.Tests.Storage;

public class PreferencesTests : EngineTest
{
    string FilePath => Path.Combine(Host.DataDirectory, "preferences.json");

    string[] SetAside() => SetAsideFiles.Find(FilePath, "broken");

    HeadlessHost Reopen() => new(new EngineOptions { DataDirectory = Host.DataDirectory });

    [Fact]
    public void Each_key_holds_one_typed_value_until_deleted()
    {
        Preferences.SetInt("Rating", 4);
        Preferences.SetFloat("Volume", 0.1f);
        Preferences.SetString("UserId", "Ab3");

        Assert.Equal(4, Preferences.GetInt("Rating"));
        Assert.Equal(0.1f, Preferences.GetFloat("Volume"));
        Assert.Equal("Ab3", Preferences.GetString("UserId"));
        // The key holds an int, so asking for a float gives the fallback 7 and not a converted 4.
        Assert.Equal(7f, Preferences.GetFloat("Rating", 7f));
        Assert.Equal(-1, Preferences.GetInt("Missing", -1));

        Assert.True(Preferences.HasKey("Rating"));
        Preferences.DeleteKey("Rating");
        Assert.False(Preferences.HasKey("Rating"));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("UserId"));
    }

    [Fact]
    public void Values_are_saved_at_the_end_of_the_frame_and_read_back_by_a_new_run()
    {
        Preferences.SetInt("Rating", 5);
        Preferences.SetFloat("Volume", 0.1f);
        // The quote and the letters outside ASCII test both the escaping and the encoding of the
        // file.
        Preferences.SetString("UserId", "quote \" and ünïcode");
        // There is no call to Save here; ending the frame is what writes the file.
        Host.Step();
        Assert.True(File.Exists(FilePath));

        using (HeadlessHost second = Reopen())
        {
            Assert.Equal(5, Preferences.GetInt("Rating"));
            Assert.Equal(0.1f, Preferences.GetFloat("Volume"));
            Assert.Equal("quote \" and ünïcode", Preferences.GetString("UserId"));
        }
        Assert.Empty(Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// JSON has no number literal for these three values, so they need another form in the file.
    /// Assert.Equal treats NaN as equal to NaN, which == would not.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_saved_and_read_back(float value)
    {
        Preferences.SetFloat("Sensitivity", value);
        Host.Step();
        using HeadlessHost second = Reopen();
        Assert.Equal(value, Preferences.GetFloat("Sensitivity"));
        Assert.Empty(Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The rows break the file at different depths: text that is not JSON, an empty file, valid
    /// JSON with an array at the root, and an entry whose value does not fit its type.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Rating\": {\"t\": \"i\", \"v\": \"five\"}}")]
    public void A_broken_file_is_logged_kept_aside_and_the_store_starts_empty(string broken)
    {
        Directory.CreateDirectory(Host.DataDirectory);
        File.WriteAllText(FilePath, broken);

        // The file was put there after the host had started, so this first access is what must
        // read it and find it broken.
        Assert.False(Preferences.HasKey("Rating"));
        Assert.Single(Logs.Messages(LogLevel.Error), m => m.Contains("preferences.json"));
        // The text set aside must be exactly what was in the file, so that a user's data can still
        // be looked at.
        Assert.Equal(broken, File.ReadAllText(Assert.Single(SetAside())));

        Preferences.SetInt("Rating", 2);
        Preferences.Save();
        using HeadlessHost second = Reopen();
        Assert.Equal(2, Preferences.GetInt("Rating"));
        // Still a single copy: the new save replaced the broken file, so the second run had
        // nothing to set aside.
        Assert.Equal(broken, File.ReadAllText(Assert.Single(SetAside())));
    }
}
