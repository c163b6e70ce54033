/*
 * Checks how the ad kits' fault settings are put together from the settings file's values and the
 * command line's overrides.
 */
using Kits.Common;

namespace Kits.Tests.AdKits;

public class AdKitFaultsTests : KitTest
{
    public override void Dispose()
    {
        // The overrides are static, so they would reach later tests if left in place.
        AdKitCommandLine.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_command_line_s_values_win_over_the_file()
    {
        AdKitCommandLine.Use(new AdKitOverrides { FillRate = 0.3f, LoadLatency = 2f, InitFail = "levelplay:2,admob", Consent = "refuse" });

        AdKitFaults faults = AdKitFaults.From(new AdKitSettings { fillRate = 1f, loadLatency = 5f, showFailRate = 0.5f, consent = "accept" }, AdKitCommandLine.Overrides);
        // ShowFailRate has no override here, so the file's 0.5 stands.
        Assert.Equal((0.3f, 2f, 0.5f, ConsentAnswer.Refuse), (faults.FillRate, faults.LoadLatency, faults.ShowFailRate, faults.Consent));
        // A count after the colon is the number of failing starts; a bare name gives -1.
        Assert.Equal((2, -1), (faults.InitFailuresOf("levelplay"), faults.InitFailuresOf("admob")));
    }

    [Fact]
    public void Broken_file_values_fall_back_with_a_warning()
    {
        AdKitFaults faults = AdKitFaults.From(new AdKitSettings { fillRate = 2f, loadLatency = float.NaN, initFail = "everything", consent = "sometimes" }, null);
        Assert.Equal((1f, 1.5f, ConsentAnswer.Ask, 0), (faults.FillRate, faults.LoadLatency, faults.Consent, faults.InitFailuresOf("admob")));
        // One warning for each of the four broken values.
        Assert.Equal(4, Logs.Count(LogLevel.Warning));
    }
}
