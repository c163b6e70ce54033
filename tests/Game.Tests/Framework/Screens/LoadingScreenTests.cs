/*
 * Runs the loading scene frame by frame and checks how the bar's fill follows the load, when the
 * load counts as complete and which scene takes over. Start names the target in the GameManager
 * and opens the scene; UntilLoading then waits until the load operation exists. Tests measure
 * frames, fill and fades only from that point, because the time before it is not part of the
 * progress they check.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Screens;

public class LoadingScreenTests : ScreenTest
{
    /// <summary>
    /// The target must be set before the scene loads. The indicator type is set after the load but
    /// before the first step, so the first frame already sees it.
    /// </summary>
    QDL_LoadingScreen Start(Scenes target, LoadingTypes type = LoadingTypes.Bar)
    {
        GameManager.Instance.NextSceneToLoad = target;
        Host.LoadFirstScene("LoadingScreen");
        QDL_LoadingScreen screen = Find<QDL_LoadingScreen>();
        screen.LoadingType = type;
        Host.Step();
        return screen;
    }

    /// <summary>Steps at 60 frames per second until the held load has started.</summary>
    void UntilLoading(QDL_LoadingScreen screen) => Assert.True(Host.RunUntil(() => screen.Async is not null, 10));

    [Fact]
    public void A_load_that_is_ready_at_once_still_runs_the_bar_up_for_about_158_frames()
    {
        QDL_LoadingScreen screen = Start(Scenes.MainMenu);
        UntilLoading(screen);
        Assert.Equal(0f, screen.Fill);

        int frames = 0;
        // The cap of 1000 frames turns a bar that gets stuck into a failed range check instead of
        // an endless loop.
        while (!screen.LevelLoadComplete && frames < 1000)
        {
            // The rule for a frame depends on the fill it started from, so a frame that crosses
            // 0.8 is still held to the 0.9 limit.
            float before = screen.Fill;
            Host.Step();
            frames++;
            Assert.True(screen.Fill >= before, "the bar never moves back");
            if (before < 0.8f) Assert.True(screen.Fill <= 0.9f, "below 0.8 the bar trails the load's 0.9");
        }

        // At 60 frames per second this is about 2.6 s. The load counts as complete a little short
        // of a full bar, as the next range shows.
        Assert.InRange(frames, 157, 159);
        Assert.InRange(screen.Fill, 0.98f, 0.99f);
        Assert.Equal(screen.Fill, screen.LoadingBarFill!.FillAmount);
    }

    [Theory]
    [InlineData(0.8f, true)]  // at 0.8 or more a 0.2 s frame fills the bar exactly, and the ready load hands off
    [InlineData(0.5f, false)] // below 0.8 it only closes in on the load's 0.9
    public void A_long_frame_fills_the_bar_only_once_it_is_past_0_8(float reach, bool fills)
    {
        QDL_LoadingScreen screen = Start(Scenes.MainMenu);
        UntilLoading(screen);
        Assert.True(Host.RunUntil(() => screen.Fill >= reach, 10));

        // One frame as long as twelve normal ones. From just over 0.8 it must reach exactly 1,
        // while from just over 0.5 it must stop at 0.9 or lower and leave the load incomplete.
        Host.Step(0.2);

        Assert.Equal(fills, screen.Fill == 1f);
        Assert.Equal(fills, screen.LevelLoadComplete);
        if (!fills) Assert.InRange(screen.Fill, reach, 0.9f);
    }

    [Theory]
    [InlineData(LoadingTypes.Bar, true, false)]
    [InlineData(LoadingTypes.Icon, false, true)] // the hidden fill follows the same law
    public void The_chosen_indicator_shows_and_the_hand_off_follows_the_progress_law(LoadingTypes type, bool bar, bool icon)
    {
        QDL_LoadingScreen screen = Start(Scenes.MainMenu, type);

        Assert.Equal((bar, icon), (screen.LoadingBar!.ActiveSelf, screen.LoadingIcon!.ActiveSelf));
        UntilLoading(screen);
        // The hand-off comes near frame 158, so 150 frames are too few and ten more are enough.
        Host.Frames(150);
        Assert.False(screen.LevelLoadComplete);
        Host.Frames(10);
        Assert.True(screen.LevelLoadComplete);
    }

    [Theory]
    [InlineData(Scenes.MainMenu, false)]
    [InlineData((Scenes)99, true)] // no such scene: the player lands on the main menu
    public void The_target_scene_activates_after_the_fade_and_an_unknown_one_falls_back_to_the_main_menu(Scenes target, bool unknown)
    {
        QDL_LoadingScreen screen = Start(target);
        UntilLoading(screen);
        string expected = unknown ? nameof(Scenes.MainMenu) : target.ToString();
        Assert.Equal(expected, screen.LoadingScene);

        Assert.True(Host.RunUntil(() => screen.LevelLoadComplete, 10));
        CanvasGroup fader = FadeSystem.Instance!.fadeCanvasGroup!;
        // The loading scene is still active 0.9 s after completion, with the fader blocking input,
        // and the target is active by 1.2 s. The last 0.6 s leaves room for the half-second fade
        // that clears the fader.
        Host.Run(0.9);
        Assert.Equal("LoadingScreen", ActiveScene);
        Assert.True(fader.BlocksRaycasts);

        Host.Run(0.3);
        Assert.Equal(expected, ActiveScene);
        Host.Run(0.6);
        Assert.Equal((0f, false), (fader.Alpha, fader.BlocksRaycasts));
        // An enum value without a name prints as its number, so the unknown case looks for '99' in
        // the error line.
        Assert.Equal(unknown, Lines(LogLevel.Error).Any(l => l.Contains($"'{target}' to load does not exist; loading MainMenu instead")));
    }
}
