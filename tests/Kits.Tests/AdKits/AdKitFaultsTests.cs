using Kits.Common;

namespace Kits.Tests.AdKits;

public class AdKitFaultsTests : KitTest
{
    public override void Dispose()
    {
        AdKitCommandLine.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_command_line_takes_out_its_options_and_overrides_the_file()
    {
        string[]? rest = AdKitCommandLine.Apply(
            ["--scene", "MediationTest", "--ads-fill", "0.3", "--ads-latency=2", "--ads-init-fail", "levelplay:2,admob", "--consent", "refuse", "--seconds", "4"], out string error);
        Assert.Equal("", error);
        Assert.Equal(["--scene", "MediationTest", "--seconds", "4"], rest!);

        AdKitFaults faults = AdKitFaults.From(new AdKitSettings { fillRate = 1f, loadLatency = 5f, showFailRate = 0.5f, consent = "accept" }, AdKitCommandLine.Overrides);
        Assert.Equal((0.3f, 2f, 0.5f, ConsentAnswer.Refuse), (faults.FillRate, faults.LoadLatency, faults.ShowFailRate, faults.Consent));
        Assert.Equal((2, -1), (faults.InitFailuresOf("levelplay"), faults.InitFailuresOf("admob")));
    }

    [Theory]
    [InlineData("--ads-fill", "1.5", "--ads-fill needs a share between 0 and 1")]
    [InlineData("--ads-latency", "-1", "--ads-latency needs a number of seconds, 0 or more")]
    [InlineData("--ads-init-fail", "ironsource", "--ads-init-fail needs levelplay, admob or all")]
    [InlineData("--ads-init-fail", "admob:0", "--ads-init-fail needs levelplay, admob or all")]
    [InlineData("--consent", "maybe", "--consent needs ask, accept, refuse, fail or none")]
    public void A_bad_value_is_named_and_nothing_is_kept(string option, string value, string message)
    {
        Assert.Null(AdKitCommandLine.Apply([option, value], out string error));
        Assert.StartsWith(message, error);
        Assert.Null(AdKitCommandLine.Overrides);
        Assert.Null(AdKitCommandLine.Apply(["--consent"], out error));
        Assert.Equal("--consent needs a value", error);
    }

    [Fact]
    public void Broken_file_values_fall_back_with_a_warning()
    {
        AdKitFaults faults = AdKitFaults.From(new AdKitSettings { fillRate = 2f, loadLatency = float.NaN, initFail = "everything", consent = "sometimes" }, null);
        Assert.Equal((1f, 1.5f, ConsentAnswer.Ask, 0), (faults.FillRate, faults.LoadLatency, faults.Consent, faults.InitFailuresOf("admob")));
        Assert.Equal(4, Logs.Count(LogLevel.Warning));
    }
}
