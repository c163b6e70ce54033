/*
 * Drives the start-up component against a local project service and checks its requests, its
 * retries, its log lines and the hand-off to the mediation. InitializeAsync starts the service and
 * puts its settings in place of the framework's resource before the test body runs. Start then
 * loads a scene holding the initializer, and AwaitAttempt pumps frames until the log shows that
 * enough attempts have ended. Virtual time decides when a retry is due, but the answer comes from
 * the service, so a test first runs the clock and then awaits the attempt.
 */
using System.Reflection;
using Content;
using Game.Tests.Support;
using TamberGames.Plexa;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

namespace Game.Tests.Framework;

public class InitializerTests() : GameTest(new EngineOptions { Version = "1.2 beta+7" }), IAsyncLifetime
{
    ProjectServiceFront _front = null!;
    QDLSettings _settings = null!;

    // The scene name is registered once for the class, and the component is created anew each time
    // the scene is loaded.
    static InitializerTests() => SceneRegistry.Register("InitializerTests.Start", _ => new GameObject("Initializer").AddComponent<QDL_Initializer>());

    public async Task InitializeAsync()
    {
        _front = await ProjectServiceFront.StartAsync();
        _settings = _front.FrameworkSettings(Platforms.Apple);
        // One Banner entry is set locally, so a test can tell these placements from the ones a
        // fetched record brings.
        _settings.AdPlacement = [new AdPlacements(true, PlacementNames.Banner)];
        UseResource(ContentCatalog.FrameworkSettingsPath, _settings);
        // AdMob never answers its start, so no first app-open outcome comes and the hand-off stays subscribed.
        Kits.AdMob.MobileAds.UseScripted().Init = Kits.Common.ScriptedPlan.Never;
    }

    public async Task DisposeAsync() => await _front.DisposeAsync();

    QDL_Initializer Initializer => QDL_Initializer.Instance!;

    // Counts ended attempts by their log lines, one wording for a failure and one for a success.
    // If either text changes in the initializer, AwaitAttempt no longer sees that outcome.
    int Finished => Logs.Entries.Count(e => e.Message.Contains("will be requested again") || e.Message.Contains("Project record fetched"));

    /// <summary>Starts the initializer; its first attempt runs at the frame after its start, at virtual time 0.</summary>
    void Start()
    {
        Host.LoadFirstScene("InitializerTests.Start");
        Host.Step(0);
    }

    // The count is the total since the start, not the number of further attempts to wait for.
    void AwaitAttempt(int count) => ProjectServiceFront.PumpUntil(Host, () => Finished >= count);

    // An event declared without accessors keeps its handlers in a private static field of the same
    // name, which reflection reads here. The field is null when nobody is subscribed, which gives
    // 0.
    static int HandOffSubscribers()
    {
        var closed = (Delegate?)typeof(PlexaEvents).GetField(nameof(PlexaEvents.OnAppOpenClosed), BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);
        return closed?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void Fail_fail_succeed_every_twenty_real_seconds_with_the_mediation_started_after_the_first()
    {
        // The service refuses this signature, so the first two attempts fail until the right one
        // is set further down.
        _settings.UserSignature = "a-signature-the-service-refuses-000000000";
        Start();
        AwaitAttempt(1);
        Assert.True(Initializer.MediationStarted);
        Assert.Equal(1, HandOffSubscribers());
        Assert.Contains("[QUADREL] The signature does not match this project.", Lines(LogLevel.Error));

        Time.TimeScale = 0.01f; // the retries run on real time
        // 19.9 seconds is just short of the 20-second interval and the next 0.2 goes past it. At a
        // time scale of 0.01 a scaled wait would have advanced by about 0.2 seconds only.
        Host.Run(19.9);
        Assert.Single(_front.Requests);
        Host.Run(0.2);
        AwaitAttempt(2);
        Assert.Equal(2, _front.Requests.Count);

        // Set while the third attempt is pending, so that attempt has to read the signature afresh
        // to succeed.
        _settings.UserSignature = ProjectServiceFront.Signature;
        Host.Run(19.9);
        Assert.Equal(2, _front.Requests.Count);
        Host.Run(0.2);
        AwaitAttempt(3);

        Assert.Contains("[QUADREL] Project record fetched from server for Project ID: 42 - Platform: Apple", Lines(LogLevel.Info));
        // The fetched list has replaced the local Banner entry. MainMenu occurs twice, once off
        // and once on, and both entries are kept in order.
        Assert.Equal(
            [(true, PlacementNames.LevelComplete), (false, PlacementNames.MainMenu), (true, PlacementNames.MainMenu)],
            QDLSettings.Instance.AdPlacement!.Select(p => (p.Use, p.PlacementName)));
        Assert.True(QDLSettings.IsCrossPromoEnabled());
        Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.LevelComplete));
        // Still one handler after three attempts: a retry adds no second subscription.
        Assert.Equal(1, HandOffSubscribers());

        // 45 seconds covers two more intervals, so a retry still scheduled after the success would
        // show up as a fourth request.
        Host.Run(45);
        Assert.Equal(3, _front.Requests.Count);
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains("signature-") || e.Message.Contains(ProjectServiceFront.Signature));
    }

    [Fact]
    public void The_request_goes_out_in_the_documented_form()
    {
        Start();
        AwaitAttempt(1);

        ArrivedRequest request = Assert.Single(_front.Requests);
        // The version "1.2 beta+7" has to be escaped: the space becomes %20 and the plus %2B,
        // since a bare plus in a query is often read as a space.
        Assert.Equal(("GET", "/qdl/project?pid=42&platform=Apple&version=1.2%20beta%2B7", ProjectServiceFront.Signature),
            (request.Method, request.Target, request.Signature));
    }

    // These bodies arrive with status 200 but hold no usable record: text that does not parse,
    // null, an array, an empty object, and a record whose ProjectConfig is null.
    [Theory]
    [InlineData("this is not JSON")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"ProjectConfig\":null,\"AdPlacements\":[]}")]
    public void A_success_reply_that_is_no_project_record_counts_as_a_failed_attempt(string body)
    {
        _front.AnswerNext(200, body);
        Start();
        AwaitAttempt(1);

        Assert.True(Initializer.MediationStarted);
        Assert.Null(PXSettings.GetPlacementDataByName(PlacementNames.LevelComplete));
        // The local placements survive a bad reply untouched.
        Assert.Equal([PlacementNames.Banner], QDLSettings.Instance.AdPlacement!.Select(p => p.PlacementName));
        Assert.NotEmpty(Lines(LogLevel.Error));

        Host.Run(20.1);
        AwaitAttempt(2);
        Assert.Equal(2, _front.Requests.Count);
        // AnswerNext covered one reply, so the second attempt receives the regular record and its
        // placements are applied.
        Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.LevelComplete));
    }

    // The first body cannot be parsed, so it is logged whole behind a prefix; the second is JSON,
    // so its detail text alone is logged.
    [Theory]
    [InlineData("<html>Service down</html>", "[QUADREL] Failed to parse error response: <html>Service down</html>")]
    [InlineData("{\"detail\":\"Maintenance until noon.\"}", "[QUADREL] Maintenance until noon.")]
    public void An_error_reply_is_logged_by_its_detail_or_as_it_came_and_retried(string body, string line)
    {
        _front.AnswerNext(503, body, body.StartsWith('{') ? "application/json" : "text/html");
        Start();
        AwaitAttempt(1);

        Assert.Contains(line, Lines(LogLevel.Error));
        Host.Run(20.1);
        AwaitAttempt(2);
        Assert.Contains(Lines(LogLevel.Info), l => l.Contains("Project record fetched"));
    }

    [Fact]
    public void An_unassigned_project_id_ends_at_once_without_mediation_or_retries()
    {
        _settings.ProjectID = -1;
        Start();
        // Long enough for two retries at 20-second intervals, had any been scheduled.
        Host.Run(45);

        Assert.Contains("[QUADREL] Project Id hasn't been assigned. Please sync this project !", Lines(LogLevel.Error));
        Assert.Empty(_front.Requests);
        Assert.False(Initializer.MediationStarted);
        Assert.Equal(0, HandOffSubscribers());
    }

    [Fact]
    public void Only_the_first_app_open_event_completes_the_start_up()
    {
        int completed = 0;
        Start();
        // The listener is added before the first attempt is awaited and before any app-open event
        // is raised.
        Initializer.OnInitComplete.AddListener(() => completed++);
        AwaitAttempt(1);

        // A failed load counts as the first outcome and completes the start-up. The close raised
        // after it finds no subscriber left, so completed stays at 1.
        PlexaEvents.RaiseAdEvent(AdType.AppOpen, PlacementNames.AppOpen, AdEventType.AdFailedToLoad, "no fill");
        PlexaEvents.RaiseAdEvent(AdType.AppOpen, PlacementNames.AppOpen, AdEventType.AdClosed, "");

        Assert.Equal(1, completed);
        Assert.Equal(0, HandOffSubscribers());
        Assert.Contains("[QUADREL] App Open Event Received. Overriding Splash screen load time.", Lines(LogLevel.Info));
    }
}
