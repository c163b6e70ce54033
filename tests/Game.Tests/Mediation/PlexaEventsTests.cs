/*
 * Checks the order, payloads and log lines with which PlexaEvents reports ad, plugin and network
 * events. Recorders subscribed to the hub and a log sink write into one shared journal, so
 * comparing that list proves how events and log lines interleave. RaiseAdEvent is expected to
 * raise the typed event for the ad kind, then log, then raise OnAdEvent. Subscriptions must be
 * made before the raise, and they belong to the current world, so a new HeadlessHost starts
 * without them.
 */
using System.Reflection;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdEventType;
using static TamberGames.Plexa.AdType;

namespace Game.Tests.Mediation;

public class PlexaEventsTests : GameTest
{
    /// <summary>Every hub event heard, in order, with the log lines written between them.</summary>
    readonly List<string> _journal = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very sink that the constructor added.
    /// </summary>
    readonly JournalSink _sink;

    public PlexaEventsTests()
    {
        _sink = new JournalSink(_journal);
        Log.AddSink(_sink);
    }

    /// <summary>
    /// The sink comes off before the base class tears the world down, so nothing logged during
    /// teardown reaches the journal.
    /// </summary>
    public override void Dispose()
    {
        Log.RemoveSink(_sink);
        base.Dispose();
    }

    /// <summary>
    /// Writes to the same list as the event recorders. With a list of its own, the order between a
    /// log line and an event would be lost.
    /// </summary>
    sealed class JournalSink(List<string> journal) : ILogSink
    {
        public void Write(in LogEntry entry) => journal.Add($"log {entry.Level} {entry.Message}");
    }

    /// <summary>
    /// Left out of the reflection loop because their signatures fit none of its three handler
    /// shapes. OnAdEvent gets its own recorder in HearTypedEvents, and the two initialise events
    /// are subscribed by the tests that need them.
    /// </summary>
    static readonly string[] Generic = ["OnAdEvent", "OnPluginInitializeEvent", "OnNetworkInitializeEvent"];

    /// <summary>Subscribes a recorder to every typed event of the hub.</summary>
    void HearTypedEvents()
    {
        // Reflection finds the events, so a typed event added to the hub later is recorded too,
        // and an unexpected raise of it would break the exact journal comparison.
        foreach (EventInfo e in typeof(PlexaEvents).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            if (Generic.Contains(e.Name)) continue;
            string name = e.Name;
            // The delegate must have the event's exact type or subscribing fails. Nullable
            // annotations on strings do not exist at run time, so handlers taking string? still
            // match. A null message is written as "<null>" to keep it apart from an empty one.
            Delegate handler = e.EventHandlerType switch
            {
                var t when t == typeof(Action<PlacementNames, string>) => new Action<PlacementNames, string?>((p, m) => _journal.Add($"{name} {p} {m ?? "<null>"}")),
                var t when t == typeof(Action<string>) => new Action<string?>(m => _journal.Add($"{name} {m ?? "<null>"}")),
                _ => new Action(() => _journal.Add(name)),
            };
            // The target is null because the events are static.
            e.AddEventHandler(null, handler);
        }
        PlexaEvents.OnAdEvent += (kind, ev, m) => _journal.Add($"OnAdEvent {kind} {ev} {m ?? "<null>"}");
    }

    /// <summary>
    /// A null name marks a pair that raises no typed event but still logs and reaches OnAdEvent.
    /// Several pairs share one event: InterstitialSecondary uses the Interstitial events, and a
    /// banner's AdFailedToShow raises the destroyed event. The level depends on kind and event
    /// together: AdClosed is a warning for Interstitial but information for AppOpen. The last row
    /// uses an undefined kind, which must not throw.
    /// </summary>
    [Theory]
    [InlineData(Banner, AdLoaded, "OnBannerAdLoadSuccess", LogLevel.Info)]
    [InlineData(Banner, AdFailedToLoad, "OnBannerAdLoadFailed", LogLevel.Warning)]
    [InlineData(Banner, AdShown, "OnBannerAdShown", LogLevel.Info)]
    [InlineData(Banner, AdFailedToShow, "OnBannerAdDestroyed", LogLevel.Warning)]
    [InlineData(Banner, AdClosed, "OnBannerAdHidden", LogLevel.Info)]
    [InlineData(Banner, AdHidden, "OnBannerAdHidden", LogLevel.Info)]
    [InlineData(Banner, AdDestroyed, "OnBannerAdDestroyed", LogLevel.Warning)]
    [InlineData(Banner, AdClicked, null, LogLevel.Info)]
    [InlineData(Banner, AdPaid, null, LogLevel.Info)]
    [InlineData(Interstitial, AdLoaded, "OnInterstitialAdLoadSuccess", LogLevel.Info)]
    [InlineData(Interstitial, AdFailedToLoad, "OnInterstitialAdLoadFailed", LogLevel.Warning)]
    [InlineData(Interstitial, AdShown, "OnInterstitialAdShownEvent", LogLevel.Info)]
    [InlineData(Interstitial, AdFailedToShow, "OnInterstitialAdShowFailed", LogLevel.Warning)]
    [InlineData(Interstitial, AdClosed, "OnInterstitialAdCloseEvent", LogLevel.Warning)]
    [InlineData(Interstitial, AdRewarded, null, LogLevel.Info)]
    [InlineData(InterstitialSecondary, AdLoaded, "OnInterstitialAdLoadSuccess", LogLevel.Info)]
    [InlineData(InterstitialSecondary, AdFailedToLoad, "OnInterstitialAdLoadFailed", LogLevel.Warning)]
    [InlineData(InterstitialSecondary, AdShown, "OnInterstitialAdShownEvent", LogLevel.Info)]
    [InlineData(InterstitialSecondary, AdFailedToShow, "OnInterstitialAdShowFailed", LogLevel.Warning)]
    [InlineData(InterstitialSecondary, AdClosed, "OnInterstitialAdCloseEvent", LogLevel.Warning)]
    [InlineData(RewardedVideo, AdLoaded, "OnRewardedVideoAdLoadSuccess", LogLevel.Info)]
    [InlineData(RewardedVideo, AdFailedToLoad, "OnRewardedVideoAdLoadFailed", LogLevel.Warning)]
    [InlineData(RewardedVideo, AdShown, "OnRewardedVideoAdShownEvent", LogLevel.Info)]
    [InlineData(RewardedVideo, AdFailedToShow, "OnRewardedVideoAdShowFailed", LogLevel.Warning)]
    [InlineData(RewardedVideo, AdRewarded, "OnRewardedVideoAdCompleted", LogLevel.Info)]
    [InlineData(RewardedVideo, AdClosed, null, LogLevel.Info)]
    [InlineData(AppOpen, AdLoaded, "OnAppOpenLoadSuccess", LogLevel.Info)]
    [InlineData(AppOpen, AdFailedToLoad, "OnAppOpenLoadFailed", LogLevel.Warning)]
    [InlineData(AppOpen, AdShown, "OnAppOpenShown", LogLevel.Info)]
    [InlineData(AppOpen, AdFailedToShow, "OnAppOpenShowFailed", LogLevel.Warning)]
    [InlineData(AppOpen, AdClosed, "OnAppOpenClosed", LogLevel.Info)]
    [InlineData(AppOpen, AdPaid, null, LogLevel.Info)]
    [InlineData(MediumRectangle, AdLoaded, "OnMrecAdLoadSuccess", LogLevel.Info)]
    [InlineData(MediumRectangle, AdFailedToLoad, "OnMrecAdLoadFailed", LogLevel.Warning)]
    [InlineData(MediumRectangle, AdShown, "OnMrecAdShownEvent", LogLevel.Info)]
    [InlineData(MediumRectangle, AdFailedToShow, "OnMrecAdDestroyedEvent", LogLevel.Warning)]
    [InlineData(MediumRectangle, AdDestroyed, "OnMrecAdDestroyedEvent", LogLevel.Warning)]
    [InlineData(MediumRectangle, AdClosed, "OnMrecAdHiddenEvent", LogLevel.Info)]
    [InlineData(MediumRectangle, AdHidden, "OnMrecAdHiddenEvent", LogLevel.Info)]
    [InlineData(NativeOverlay, AdLoaded, "OnNativeOverlayAdLoadSuccess", LogLevel.Info)]
    [InlineData(NativeOverlay, AdFailedToLoad, "OnNativeOverlayAdLoadFailed", LogLevel.Warning)]
    [InlineData(NativeOverlay, AdShown, "OnNativeOverlayAdShown", LogLevel.Info)]
    [InlineData(NativeOverlay, AdFailedToShow, "OnNativeOverlayAdDestroyed", LogLevel.Warning)]
    [InlineData(NativeOverlay, AdDestroyed, "OnNativeOverlayAdDestroyed", LogLevel.Warning)]
    [InlineData(NativeOverlay, AdClosed, "OnNativeOverlayAdHidden", LogLevel.Info)]
    [InlineData(NativeOverlay, AdHidden, "OnNativeOverlayAdHidden", LogLevel.Info)]
    [InlineData(RewardedInterstitial, AdLoaded, "OnRewardedInterstitialAdLoadSuccess", LogLevel.Info)]
    [InlineData(RewardedInterstitial, AdFailedToLoad, "OnRewardedInterstitialAdLoadFailed", LogLevel.Warning)]
    [InlineData(RewardedInterstitial, AdShown, "OnRewardedInterstitialAdShownEvent", LogLevel.Info)]
    [InlineData(RewardedInterstitial, AdFailedToShow, "OnRewardedInterstitialAdShowFailed", LogLevel.Warning)]
    [InlineData(RewardedInterstitial, AdRewarded, "OnRewardedInterstitialAdCompleted", LogLevel.Info)]
    [InlineData(RewardedInterstitial, AdClosed, null, LogLevel.Info)]
    [InlineData(Spotlight, AdLoaded, "OnSpotlightLoadSuccess", LogLevel.Info)]
    [InlineData(Spotlight, AdFailedToLoad, "OnSpotlightLoadFailed", LogLevel.Warning)]
    [InlineData(Spotlight, AdShown, "OnSpotlightShown", LogLevel.Info)]
    [InlineData(Spotlight, AdClicked, "OnSpotlightClicked", LogLevel.Info)]
    [InlineData(Spotlight, AdClosed, "OnSpotlightClosed", LogLevel.Info)]
    [InlineData(Spotlight, AdHidden, "OnSpotlightHidden", LogLevel.Info)]
    [InlineData(Spotlight, AdFailedToShow, null, LogLevel.Info)]
    [InlineData((AdType)42, AdLoaded, null, LogLevel.Info)]
    public void Dispatch_raises_the_typed_event_then_logs_then_raises_the_generic_one(AdType kind, AdEventType ev, string? typed, LogLevel level)
    {
        HearTypedEvents();
        PlexaEvents.RaiseAdEvent(kind, PlacementNames.Default, ev, "msg");

        var expected = new List<string>();
        // Spotlight events carry no placement: closing gives just "OnSpotlightClosed", the others
        // add the message, as in "OnSpotlightShown msg". Other kinds also pass the placement, as
        // in "OnBannerAdShown Default msg".
        if (typed is not null)
            expected.Add(kind == Spotlight ? (ev == AdClosed ? typed : $"{typed} msg") : $"{typed} Default msg");
        // The placement is Default here, so the line has no placement part.
        expected.Add($"log {level} [PLEXA] [{ev}] : [{kind}] : msg");
        expected.Add($"OnAdEvent {kind} {ev} msg");
        // List equality fixes the order and count too, so a second typed event or a swapped log
        // line would fail.
        Assert.Equal(expected, _journal);
    }

    /// <summary>
    /// A null message prints as nothing at the end of the line, yet handlers still receive null and
    /// not an empty string. The Default row also shows the placement dropping out of the line while
    /// the typed event still carries it.
    /// </summary>
    [Theory]
    [InlineData(PlacementNames.LevelComplete, "done", "[PLEXA] [AdShown] : [Interstitial] : [LevelComplete] : done", "OnInterstitialAdShownEvent LevelComplete done")]
    [InlineData(PlacementNames.Default, null, "[PLEXA] [AdShown] : [Interstitial] : ", "OnInterstitialAdShownEvent Default <null>")]
    [InlineData(PlacementNames.Banner, "", "[PLEXA] [AdShown] : [Interstitial] : [Banner] : ", "OnInterstitialAdShownEvent Banner ")]
    public void Line_carries_the_placement_unless_default_and_payloads_pass_unchanged(PlacementNames placement, string? message, string line, string typed)
    {
        HearTypedEvents();
        PlexaEvents.RaiseAdEvent(Interstitial, placement, AdShown, message);
        Assert.Equal([typed, $"log Info {line}", $"OnAdEvent Interstitial AdShown {message ?? "<null>"}"], _journal);
    }

    [Fact]
    public void Events_are_raised_with_logs_off_and_no_line_is_written()
    {
        // Turning logs off must silence only the lines; the raises before and after the logging
        // step go ahead.
        SharedUtils.EnableLogs = false;
        HearTypedEvents();
        PlexaEvents.RaiseAdEvent(AppOpen, PlacementNames.AppOpen, AdFailedToLoad, "m");
        // No recorder listens to the plugin event, so this call would show in the journal only if
        // it wrote a log line.
        PlexaEvents.RaisePluginInitializeEvent(false, "Privacy flow failed.");
        Assert.Equal(["OnAppOpenLoadFailed AppOpen m", "OnAdEvent AppOpen AdFailedToLoad m"], _journal);
    }

    /// <summary>
    /// The lists follow .NET multicast delegates: a raise runs the handlers present when it
    /// started, duplicates run once per entry, and a removal takes out one entry.
    /// </summary>
    [Fact]
    public void Handler_lists_keep_duplicates_remove_the_last_entry_and_run_snapshots()
    {
        int a = 0, b = 0;
        Action<PlacementNames, string?> countA = (_, _) => a++;
        Action<PlacementNames, string?> countB = (_, _) => b++;
        PlexaEvents.OnBannerAdShown += countA;
        PlexaEvents.OnBannerAdShown += countA;
        // Removing a handler that was never added does nothing and does not throw.
        PlexaEvents.OnBannerAdShown -= countB;
        PlexaEvents.OnBannerAdShown += (_, _) => PlexaEvents.OnBannerAdShown += countB; // added during a raise
        // The list is countA, countA and the lambda, so a becomes 2. The countB that the lambda
        // adds joins after this raise has taken its list, so b stays 0.
        PlexaEvents.RaiseAdEvent(Banner, PlacementNames.Default, AdShown, "");
        Assert.Equal((2, 0), (a, b));

        // One countA goes and one remains. The next raise brings a to 3 and runs the countB added
        // earlier, giving b = 1; the countB added during that raise has to wait again.
        PlexaEvents.OnBannerAdShown -= countA;
        PlexaEvents.RaiseAdEvent(Banner, PlacementNames.Default, AdShown, "");
        Assert.Equal((3, 1), (a, b));
    }

    /// <summary>
    /// The exception reaches the caller of RaiseAdEvent. As the typed event comes first, neither
    /// the log line nor OnAdEvent follows, so a listener on OnAdEvent misses the event altogether.
    /// </summary>
    [Fact]
    public void A_failing_typed_handler_ends_the_raise()
    {
        bool generic = false;
        PlexaEvents.OnAppOpenClosed += (_, _) => throw new InvalidOperationException("boom");
        PlexaEvents.OnAdEvent += (_, _, _) => generic = true;
        Assert.Throws<InvalidOperationException>(() => PlexaEvents.RaiseAdEvent(AppOpen, PlacementNames.AppOpen, AdClosed, "m"));
        Assert.False(generic);
        Assert.Empty(Logs.Entries);
    }

    /// <summary>
    /// A failed start is logged at information level as well; only the wording and the success flag
    /// tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(true, "Privacy flow completed.", "[PLEXA] Plugin Initialization successful: Privacy flow completed.")]
    [InlineData(false, "Privacy flow failed.", "[PLEXA] Plugin Initialization failed: Privacy flow failed.")]
    public void Plugin_report_logs_at_info_then_raises(bool success, string message, string line)
    {
        PlexaEvents.OnPluginInitializeEvent += (s, m) => _journal.Add($"plugin {s} {m}");
        PlexaEvents.RaisePluginInitializeEvent(success, message);
        Assert.Equal([$"log Info {line}", $"plugin {success} {message}"], _journal);
    }

    /// <summary>
    /// Apart from the prefix, the line is the caller's message alone. The success flag and the
    /// network go just to the handlers, so the message itself has to say what happened.
    /// </summary>
    [Fact]
    public void Network_report_logs_the_message_unchanged_at_info_then_raises()
    {
        PlexaEvents.OnNetworkInitializeEvent += (s, n, m) => _journal.Add($"network {s} {n} {m}");
        PlexaEvents.RaiseNetworkInitializeEvent(false, Networks.LEVELPLAY, "LevelPlay failed to start");
        Assert.Equal(["log Info [PLEXA] LevelPlay failed to start", "network False LEVELPLAY LevelPlay failed to start"], _journal);
    }

    [Fact]
    public void A_new_world_starts_with_empty_handler_lists()
    {
        HearTypedEvents();
        // Creating another host empties the hub's handler lists, while the log sink stays
        // attached. The journal therefore gets the log line but no typed or generic event,
        // although the recorders were subscribed just before.
        using var next = new HeadlessHost();
        PlexaEvents.RaiseAdEvent(Banner, PlacementNames.Default, AdLoaded, "m");
        Assert.Equal(["log Info [PLEXA] [AdLoaded] : [Banner] : m"], _journal);
    }
}
