/*
 * Checks how remote configuration text travels from a mediation record into the PX_RemoteConfig
 * component, and that bad text leaves existing data alone. Holder creates the component, which
 * registers itself as the instance; Apply then sends the text through PXSettingsHelper, so the
 * holder has to exist first. The RemoteConfig switch in the settings must also be on. A last test
 * covers the camera kept by PX_Gadsme.
 */
using TamberGames.Shared;

namespace Game.Tests.Mediation;

public class PX_RemoteConfigTests : GameTest
{
    readonly PXSettings _settings = new() { RemoteConfig = true };

    public PX_RemoteConfigTests() => PXSettings.Instance = _settings;

    static PX_RemoteConfig Holder() => new GameObject("Plexa").AddComponent<PX_RemoteConfig>();

    /// <summary>
    /// AdIds is filled with an empty record because an entry without ids is skipped whole, and the
    /// text would never be read.
    /// </summary>
    static void Apply(string? remoteText) => PXSettingsHelper.SetMediationData(
    [
        new AdConfig { Platform = "Google", ConfigData = new ConfigData { RemoteConfig = remoteText }, AdIds = new AdIds() },
    ]);

    [Fact]
    public void Data_is_a_default_record_until_one_arrives_and_stays_the_same()
    {
        PX_RemoteConfig holder = Holder();
        Assert.Equal(3, holder.Data.premiumPackShowCounter);
        Assert.Same(holder.Data, holder.Data);
        Assert.Same(holder, PX_RemoteConfig.Instance);
    }

    /// <summary>
    /// Member names match without regard to case, unknown members are ignored, and an absent
    /// counter keeps its default of 3.
    /// </summary>
    [Theory]
    [InlineData("""{"premiumPackShowCounter":7}""", 7)]
    [InlineData("""{"PremiumPackShowCounter":9,"other":true}""", 9)]
    [InlineData("{}", 3)]
    public void The_record_remote_configuration_reaches_the_holder(string text, int counter)
    {
        PX_RemoteConfig holder = Holder();
        Apply(text);
        Assert.Equal(counter, holder.Data.premiumPackShowCounter);
        Assert.Contains("[PLEXA] Remote config data updated with: " + text, Lines(LogLevel.Info));
    }

    [Fact]
    public void A_JSON_null_drops_the_record_and_the_next_read_makes_the_default()
    {
        PX_RemoteConfig holder = Holder();
        // Set to 11 so that a surviving record would be noticed; 3 can come only from a newly made
        // one.
        holder.Data.premiumPackShowCounter = 11;
        Apply("null");
        Assert.Equal(3, holder.Data.premiumPackShowCounter);
    }

    /// <summary>
    /// The rows cover malformed JSON, a value of the wrong type, the switch off and no holder. The
    /// preset 11 differs from both the default 3 and the sent 7, so either a reset or an update
    /// would show.
    /// </summary>
    [Theory]
    [InlineData("{broken", true, true)]
    [InlineData("""{"premiumPackShowCounter":"x"}""", true, true)]
    [InlineData("""{"premiumPackShowCounter":7}""", false, true)]
    [InlineData("""{"premiumPackShowCounter":7}""", true, false)]
    public void Unreadable_text_switch_off_or_no_holder_leave_the_data(string text, bool switchOn, bool holderPresent)
    {
        _settings.RemoteConfig = switchOn;
        PX_RemoteConfig? holder = holderPresent ? Holder() : null;
        if (holder is not null) holder.Data.premiumPackShowCounter = 11;
        Apply(text);
        if (holder is not null) Assert.Equal(11, holder.Data.premiumPackShowCounter);
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.Contains("Remote config data updated"));
        Assert.Equal(0f, _settings.AdTimer); // the rest of the configuration is still applied
    }

    /// <summary>
    /// A null camera is ignored and does not clear the one already held.
    /// </summary>
    [Fact]
    public void In_world_ad_hooks_keep_only_the_last_camera()
    {
        var gadsme = new GameObject("Gadsme").AddComponent<PX_Gadsme>();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        gadsme.UpdateCamera(camera);
        gadsme.UpdateCamera(null);
        Assert.Same(camera, gadsme.GadsmeCamera);
        Assert.Equal(45f, gadsme.adDelay);
    }
}
