/*
 * Drives the facade's RequestAdFromNetwork coroutine against a FakeAdNetwork, without running the
 * start-up chain. Each test registers the fake as started, runs the coroutine for a chosen stretch
 * of host time, then compares the times of the recorded requests and the raised ad events. The
 * fake's Answer decides the path: a failure at once, a refusal, or null to hold the request until
 * the test answers.
 */
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdType;

namespace Game.Tests.Mediation.Facade;

/// <summary>One request to one adapter: refusals before it, the back-off after failures, and the "already" rule.</summary>
public class RequestRoutineTests : FacadeTest
{
    const double Frame = 1.0 / 60.0;

    FakeAdNetwork StartedLevelPlay(Plexa facade)
    {
        var fake = new FakeAdNetwork(Host, Networks.LEVELPLAY, AdType.Banner, Interstitial, RewardedVideo);
        facade.RegisterInitializedNetwork(fake);
        return fake;
    }

    /// <summary>
    /// Turns request times into waits by pairing each time with the next, starting at the given
    /// moment, so n requests give n gaps and the first gap is the initial delay.
    /// </summary>
    static double[] Gaps(FakeAdNetwork fake, double from)
    {
        var times = new List<double> { from };
        times.AddRange(fake.Requests.Select(r => r.At));
        return times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
    }

    /// <summary>
    /// The next wait is twice the last, held between 5 and 60. From 0.5 the double is 1, raised to
    /// 5; then 10, 20 and 40 follow, and 80 is cut to 60. A first delay of 0 also leads to 5, while
    /// 40 goes straight to 60.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5 5 10 20 40 60 60")]
    [InlineData(0f, "0 5 10 20 40")]
    [InlineData(5f, "5 10 20 40 60")]
    [InlineData(40f, "40 60 60")]
    public void Failed_loads_are_asked_again_after_twice_the_delay_between_5_and_60_seconds(float firstDelay, string expectedGaps)
    {
        Plexa facade = StartFacade();
        FakeAdNetwork fake = StartedLevelPlay(facade);
        double[] expected = expectedGaps.Split(' ').Select(double.Parse).ToArray();

        double start = Host.Clock.Now;
        facade.StartCoroutine(facade.RequestAdFromNetwork(Interstitial, fake, firstDelay, null));
        // The extra second absorbs the frames lost at each retry, yet is far shorter than the 60 s
        // wait that comes next in each row, so the request count is exact.
        Host.Run(expected.Sum() + 1);

        double[] gaps = Gaps(fake, start);
        Assert.Equal(expected.Length, gaps.Length);
        // Each wait starts at the end of the frame in which the last answer came.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(gaps[i], expected[i], expected[i] + 3 * Frame);
        // The first value is the initial delay, which no failure message announces. The last
        // request also fails and announces a wait beyond the row, hence the Take below.
        string[] retryDelays = expected.Skip(1).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(retryDelays.Select(d => $"no fill. It will be requested again after {d} seconds."),
            MessagesOf(AdEventType.AdFailedToLoad).Take(retryDelays.Length));
    }

    [Theory]
    // refusal, adapter message, asked again
    [InlineData(AdRequestRefusal.AlreadyLoading, "", false)]
    [InlineData(AdRequestRefusal.AlreadyAvailable, "", false)]
    [InlineData(AdRequestRefusal.AlreadyLoading, "[LEVELPLAY] - [Interstitial] load request already in queue.", false)]
    [InlineData(AdRequestRefusal.None, "[LEVELPLAY] - [Interstitial] already available", false)]
    [InlineData(AdRequestRefusal.None, "", true)]
    [InlineData(AdRequestRefusal.None, "timeout", true)]
    public void An_already_answer_is_a_warning_and_never_retried_whatever_the_message(AdRequestRefusal refusal, string message, bool retried)
    {
        Plexa facade = StartFacade();
        FakeAdNetwork fake = StartedLevelPlay(facade);
        fake.Answer = (false, message, refusal);

        facade.StartCoroutine(facade.RequestAdFromNetwork(Interstitial, fake, 0.5f, null));
        // Seven seconds fit the first request at 0.5 s and one retry 5 s later; a third would come
        // only after another 10 s.
        Host.Run(7);

        Assert.Equal(retried ? 2 : 1, fake.Requests.Count);
        Assert.Equal(retried ? 2 : 0, MessagesOf(AdEventType.AdFailedToLoad).Count());
        if (!retried)
        {
            // An adapter's own text is logged as it is; with an empty one the facade builds the
            // sentence from the refusal, the ad type and the network.
            string warning = message.Length > 0 ? message : $"Interstitial is already {(refusal == AdRequestRefusal.AlreadyLoading ? "loading" : "available")} on LEVELPLAY.";
            Assert.Contains("[PLEXA] " + warning, Lines(LogLevel.Warning));
        }
    }

    [Fact]
    public void An_answer_that_comes_later_is_retried_from_when_it_came_and_a_load_raises_loaded()
    {
        Plexa facade = StartFacade();
        FakeAdNetwork fake = StartedLevelPlay(facade);
        fake.Answer = null;

        facade.StartCoroutine(facade.RequestAdFromNetwork(AdType.Banner, fake, 1f, null));
        // The request goes out after 1 s and stays open for about 11 s, longer than the shortest
        // retry wait, so a single request shows that silence is not taken as failure.
        Host.Run(12);
        Assert.Single(fake.Requests);
        fake.AnswerHeld(false, "network timeout");
        double failedAt = Host.Clock.Now;
        Host.Run(6);
        Assert.Equal(2, fake.Requests.Count);
        // Twice the first delay of 1 s is 2 s, raised to the 5 s minimum and counted from the
        // answer, not from the request.
        Assert.InRange(fake.Requests[1].At - failedAt, 5, 5 + 2 * Frame);

        fake.AnswerHeld(true, "loaded");
        Assert.Equal((AdType.Banner, AdEventType.AdLoaded, "loaded"), AdEvents[^1]);
    }

    [Theory]
    // kind, advertisements on, a started adapter, what the request ends with (null: it reaches the adapter)
    [InlineData(Interstitial, false, true, "Interstitial cannot be requested due to ad serving restrictions.")]
    [InlineData(RewardedVideo, false, true, null)]
    [InlineData(AdType.AppOpen, true, true, "AdType AppOpen is not supported by LEVELPLAY.")]
    [InlineData(Interstitial, true, false, "No ad networks are initialized or available.")]
    public void Requests_refused_before_the_adapter_end_with_a_failed_load_and_no_retry(AdType kind, bool adsOn, bool started, string? refusal)
    {
        QDLSettings.Instance.EnableAdvertisements = adsOn;
        Plexa facade = StartFacade();
        var fake = new FakeAdNetwork(Host, Networks.LEVELPLAY, Interstitial, RewardedVideo);
        // The fake reports itself as initialized in either case, so it is this registration with
        // the facade that decides the last row.
        if (started) facade.RegisterInitializedNetwork(fake);

        facade.StartCoroutine(facade.RequestAdFromNetwork(kind, fake, 0.5f, null));
        Host.Run(8);

        if (refusal is null)
        {
            // Rewarded video passes with advertisements off. The fake then answers "no fill", so 8
            // s hold the request at 0.5 s and its retry at about 5.5 s.
            Assert.Equal(2, fake.Requests.Count);
            return;
        }
        Assert.Empty(fake.Requests);
        Assert.Equal([(kind, AdEventType.AdFailedToLoad, refusal)], AdEvents);
    }
}
