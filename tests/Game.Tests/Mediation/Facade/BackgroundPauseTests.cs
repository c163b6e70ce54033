/*
 * Checks that the resume of app-open ads counts scaled time, by slowing the game, asking for the
 * resume and watching the log on both sides of the deadline.
 */
using Kits.AdMob;

namespace Game.Tests.Mediation.Facade;

/// <summary>The suspension of app-open ads on return to the foreground, and its resume in scaled time.</summary>
public class BackgroundPauseTests : FacadeTest
{
    const string ResumeLine = "[PLEXA] Resume background ads routine";

    [Fact]
    public void The_resume_waits_two_seconds_of_scaled_time_so_200_real_seconds_at_the_pause_scale()
    {
        Plexa facade = StartFacade();
        Time.TimeScale = 0.01f;
        facade.PauseBackgroundAds();
        facade.ResumeBackgroundAds();

        // The resume is still waiting, so the flag reads True.
        RaiseAppState(AppState.Foreground);
        Assert.Contains("[PLEXA] App state changed to: Foreground and pauseBackgroundAds [True]", Lines(LogLevel.Info));

        // At scale 0.01, 198 s give 1.98 scaled seconds, just short of 2; four more give 2.02.
        Host.FrameTime = 0.25;
        Host.Run(198);
        Assert.DoesNotContain(ResumeLine, Lines(LogLevel.Info));
        Host.Run(4);
        Assert.Contains(ResumeLine, Lines(LogLevel.Info));

        RaiseAppState(AppState.Background);
        Assert.Contains("[PLEXA] App state changed to: Background and pauseBackgroundAds [False]", Lines(LogLevel.Info));
    }
}
