/*
 * Checks the static helpers and settings of SharedUtils: logging, error words, string and bundle
 * id checks, and store links. The settings are statics, so a test sets the ones it needs first and
 * then calls the helper. Results are read from the return value, the captured log entries or the
 * URLs that the host's backend recorded. Creating a host puts the settings back to their initial
 * values, which the last test checks directly.
 */
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

namespace Game.Tests.Shared;

public class SharedUtilsTests : GameTest
{
    /// <summary>
    /// The switch silences info and warnings, but an error is written even with logs off. An
    /// unknown source, such as 9, loses only its prefix, whereas an unknown type, such as 7, writes
    /// nothing even with logs on.
    /// </summary>
    [Theory]
    [InlineData(MessageSource.QDL, MessageTypes.Info, true, LogLevel.Info, "[QUADREL] hello")]
    [InlineData(MessageSource.PX, MessageTypes.Warning, true, LogLevel.Warning, "[PLEXA] hello")]
    [InlineData(MessageSource.TAMBERADS, MessageTypes.Error, true, LogLevel.Error, "[TAMBERADS] hello")]
    [InlineData((MessageSource)9, MessageTypes.Info, true, LogLevel.Info, "hello")]
    [InlineData(MessageSource.QDL, MessageTypes.Error, false, LogLevel.Error, "[QUADREL] hello")]
    [InlineData(MessageSource.QDL, MessageTypes.Info, false, null, null)]
    [InlineData(MessageSource.PX, MessageTypes.Warning, false, null, null)]
    [InlineData(MessageSource.PX, (MessageTypes)7, true, null, null)]
    public void Log_writes_by_source_type_and_switch(MessageSource source, MessageTypes type, bool logsOn, LogLevel? level, string? line)
    {
        EnableLogs = logsOn;
        SharedUtils.Log("hello", source, type);
        // A null level in the table means that no entry at all is expected.
        if (level is null) Assert.Empty(Logs.Entries);
        else Assert.Equal(new LogEntry(level.Value, line!), Assert.Single(Logs.Entries));
    }

    [Fact]
    public void A_null_message_is_the_prefix_alone()
    {
        SharedUtils.Log(null, MessageSource.PX, MessageTypes.Info);
        Assert.Equal("[PLEXA] ", Assert.Single(Logs.Entries).Message);
    }

    [Fact]
    public void Older_writers_write_info_lines_only_while_logs_are_on()
    {
        ShowMessage_QDL("a");
        ShowWarning_QDL("b");
        ShowError_QDL("c");
        ShowMessage_PX("d");
        ShowWarning_PX("e");
        ShowError_PX("f");
        // The warning and error writers also log at info level, and their prefixes differ from
        // those that Log writes.
        Assert.Equal(["Quadrel: a", "Quadrel: b", "Quadrel: c", "Vantoro: d", "Vantoro: e", "Vantoro: f"], Lines(LogLevel.Info));
        // The total equals the six info lines, which shows that nothing was written at another
        // level as well.
        Assert.Equal(6, Logs.Entries.Count);

        Logs.Clear();
        EnableLogs = false;
        // Here the switch silences errors too, unlike in Log.
        ShowError_QDL("c");
        ShowError_PX("f");
        Assert.Empty(Logs.Entries);
    }

    /// <summary>
    /// The ignore flag makes HasError_QDL pass over "failed" but not the other words: "Request
    /// FAILED" gives false with it, "invalid signature" still true. HasError_PX has no such flag.
    /// </summary>
    [Theory]
    [InlineData("Request FAILED", false, true, true)]
    [InlineData("Request FAILED", true, false, true)]
    [InlineData("Sorry, try later", true, true, true)]
    [InlineData("invalid signature", true, true, true)]
    [InlineData("Version Mismatch", true, true, true)]
    [InlineData("all good", false, false, false)]
    public void Error_words_are_found_in_any_case(string query, bool ignore, bool qdl, bool px)
    {
        Assert.Equal(qdl, HasError_QDL(query, ignore));
        Assert.Equal(px, HasError_PX(query));
    }

    /// <summary>
    /// Only null and empty strings are invalid; a single space counts as valid.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(" ", true)]
    public void String_validity(string? value, bool valid) => Assert.Equal(valid, IsStringValid(value));

    /// <summary>
    /// The id is escaped before it goes into the link, so "x&amp;y=1" becomes "x%26y%3D1" and
    /// cannot add a query parameter of its own. A platform without a store link, here UDP, opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(Platforms.Google, "com.a.b", "https://play.google.com/store/apps/details?id=com.a.b")]
    [InlineData(Platforms.Apple, "123", "itms-apps://itunes.apple.com/app/id123")]
    [InlineData(Platforms.Amazon, "com.a.b", "https://www.amazon.com/gp/mas/dl/android?p=com.a.b")]
    [InlineData(Platforms.Google, "x&y=1", "https://play.google.com/store/apps/details?id=x%26y%3D1")]
    [InlineData(Platforms.UDP, "com.a.b", null)]
    public void Store_page_by_platform(Platforms platform, string id, string? url)
    {
        SharedUtils.Platform = platform;
        OpenAppURL(id);
        if (url is null) Assert.Empty(Host.Backend.OpenedUrls);
        else Assert.Equal(url, Assert.Single(Host.Backend.OpenedUrls));
    }

    /// <summary>
    /// A brand may go by another name in the bundle id: "nelvaro" passes for Quenfield and
    /// "quistelmo" for Marrowby. An undefined brand is refused. The message comes back even when
    /// the id is valid, so callers must go by the flag.
    /// </summary>
    [Theory]
    [InlineData("com.lashby.game", Brands.Lashby, true)]
    [InlineData("com.lashby.game", Brands.Venmora, false)]
    [InlineData("com.nelvaro.game", Brands.Quenfield, true)]
    [InlineData("com.quistelmo.game", Brands.Marrowby, true)]
    [InlineData("com.quenfield.game", (Brands)40, false)]
    public void Bundle_id_must_carry_the_brand(string bundleId, Brands brand, bool valid)
        => Assert.Equal((valid, "Please choose correct Brand for this project !"), IsBundleIdValid(bundleId, brand));

    [Fact]
    public void Empty_bundle_id_is_refused() => Assert.Equal((false, "Bundle Identifier is empty !"), IsBundleIdValid("", Brands.Lashby));

    [Fact]
    public void Every_world_starts_from_the_initial_settings()
    {
        ProjectID = 5;
        Signature = "s";
        EnableLogs = false;
        SharedUtils.Platform = Platforms.Amazon;
        // Creating the host is what runs the resets; the values set above would otherwise still be
        // there.
        using var next = new HeadlessHost();
        Assert.Equal(-1, GetProjectId);
        Assert.Equal("", Signature);
        Assert.True(EnableLogs);
        Assert.True(TestAds);
        Assert.Equal(Platforms.Google, SharedUtils.Platform);
        Assert.Equal(Brands.Quenfield, Brand);
        Assert.Equal(Orientation.Landscape, GameOrientation);
        Assert.Equal(ProjectCategory.Action, Category);
    }
}
