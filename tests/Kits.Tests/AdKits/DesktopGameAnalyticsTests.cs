/*
 * Sends events to the desktop analytics kit before and after it has started, then reads the file
 * it wrote in the host's data folder, one JSON object a line.
 */
using System.Text.Json;
using Kits.GameAnalytics;

namespace Kits.Tests.AdKits;

public class DesktopGameAnalyticsTests : AdKitTest
{
    [Fact]
    public async Task Events_are_appended_as_json_lines_to_the_data_folder_once_started()
    {
        DesktopGameAnalytics sdk = GameAnalyticsSdk.UseDesktop();
        GameAnalyticsSdk.NewDesignEvent("too_early");
        GameAnalyticsSdk.Initialize();
        // Initialize does not start the kit while the world has no GameAnalyticsBehaviour; the
        // second call, with one added, does.
        Assert.False(sdk.IsInitialized);
        Assert.Contains(Lines(LogLevel.Warning), l => l.Contains("Events before Initialize are dropped"));

        new GameObject("GameAnalytics").AddComponent<GameAnalyticsBehaviour>();
        GameAnalyticsSdk.Initialize();
        GameAnalyticsSdk.NewDesignEvent("app_start");
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, "level", "3");
        // Waits until the events are written before the file is read; the limit makes a stuck
        // writer fail the test instead of hanging it.
        await sdk.Flush().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(Path.Combine(Host.DataDirectory, "analytics-events.jsonl"), sdk.FilePath);
        string[] lines = File.ReadAllLines(sdk.FilePath!);
        // Two lines for three events sent, as the one sent before the start was dropped for good.
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal(("design", "app_start"), (first.RootElement.GetProperty("category").GetString(), first.RootElement.GetProperty("event_id").GetString()));
        Assert.True(first.RootElement.TryGetProperty("time", out _));
        Assert.Contains("\"progression_02\":\"3\"", lines[1]);
        Assert.DoesNotContain("too_early", File.ReadAllText(sdk.FilePath!));
    }
}
