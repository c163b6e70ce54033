/*
 * Exercises the screen fader across scene changes: the opening fade, named loads, held loads,
 * failed loads and changes with fading switched off. Most tests call StartIn to get a fader whose
 * opening fade is over, start a change, and then run the host to moments just before and after
 * each half-second fade should end. Group, Active and Blocking read the current state at each of
 * those moments, so the order and length of the runs matter.
 */
using Content;

namespace Game.Tests.Framework;

public class FadeSystemTests : GameTest
{
    /// <summary>
    /// Registers two tiny scenes once, before the first test of the class, so that loads by these
    /// names succeed.
    /// </summary>
    static FadeSystemTests()
    {
        SceneRegistry.Register("FadeSystemTests.A", _ => new GameObject("In A"));
        SceneRegistry.Register("FadeSystemTests.B", _ => new GameObject("In B"));
    }

    FadeSystem StartIn(string scene, bool fades = true)
    {
        // The settings must be replaced before GameManager is first used below, because that use
        // creates the fader.
        if (!fades) UseResource(ContentCatalog.FrameworkSettingsPath, new QDLSettings { FadeTransition = false, FadeDuration = 0.5f });
        Host.LoadFirstScene(scene);
        _ = GameManager.Instance;
        // One second covers the half-second opening fade, so tests begin with a clear screen.
        Host.Run(1.0);
        return FadeSystem.Instance!;
    }

    CanvasGroup Group => FadeSystem.Instance!.fadeCanvasGroup!;
    string Active => SceneManager.GetActiveScene().Name;
    /// <summary>
    /// True only while the group both catches raycasts and is interactable.
    /// </summary>
    bool Blocking => Group.BlocksRaycasts && Group.Interactable;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_fade_from_black_runs_whatever_the_setting(bool fades)
    {
        if (!fades) UseResource(ContentCatalog.FrameworkSettingsPath, new QDLSettings { FadeTransition = false, FadeDuration = 0.5f });
        _ = GameManager.Instance;
        Assert.Equal(1f, Group.Alpha);

        Host.Run(0.25);
        // Halfway through the fade; the wide range leaves room for easing and frame steps.
        Assert.InRange(Group.Alpha, 0.05f, 0.8f);
        Host.Run(0.3);
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Blocking);
        Assert.Equal(0.5f, FadeSystem.Instance!.fadeSpeed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void A_fading_change_goes_dark_loads_and_comes_back_on_real_time(float timeScale)
    {
        FadeSystem fader = StartIn("FadeSystemTests.A");
        // If the fade followed game time, a scale of 0.01 would stretch half a second to 50
        // seconds and the checks below would fail.
        Time.TimeScale = timeScale;

        fader.LoadScene("FadeSystemTests.B");
        Assert.True(Blocking);
        // 0.45 s is just short of the 0.5 s fade, so the old scene must still be active. The next
        // run reaches 0.55 s, past the load.
        Host.Run(0.45);
        Assert.Equal("FadeSystemTests.A", Active);
        Assert.InRange(Group.Alpha, 0.9f, 1f);

        Host.Run(0.1);
        Assert.Equal("FadeSystemTests.B", Active);
        Assert.InRange(Group.Alpha, 0.8f, 1f); // the fade in began as the scene arrived
        Assert.True(Blocking);

        // About 1.0 s in, the fade back is not quite done because it began only after the load;
        // 0.1 s later it must be.
        Host.Run(0.45);
        Assert.True(Blocking);
        Host.Run(0.1);
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Blocking);
    }

    [Fact]
    public void Without_fades_the_scene_changes_at_the_end_of_the_frame_and_the_fader_stays_clear()
    {
        FadeSystem fader = StartIn("FadeSystemTests.A", fades: false);

        fader.LoadScene("FadeSystemTests.B");
        Host.Step();
        Host.Step();

        Assert.Equal("FadeSystemTests.B", Active);
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Blocking);
    }

    [Fact]
    public void An_unknown_scene_fades_back_in_and_lets_input_through()
    {
        FadeSystem fader = StartIn("FadeSystemTests.A");

        fader.LoadScene("NoSuchScene");
        // Covers the fade to dark and the failed load; the second run covers the fade back.
        Host.Run(0.6);
        Assert.Contains(Lines(LogLevel.Error), l => l.Contains("Scene 'NoSuchScene' could not be loaded"));
        Host.Run(0.6);

        Assert.Equal("FadeSystemTests.A", Active);
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Blocking);

        // The dropped handler does not fire at the next load.
        fader.LoadScene("FadeSystemTests.B");
        Host.Run(1.2);
        Assert.Equal(("FadeSystemTests.B", 0f, false), (Active, Group.Alpha, Blocking));
    }

    [Fact]
    public void Without_a_name_the_fader_stays_dark_until_the_callers_own_load_arrives()
    {
        FadeSystem fader = StartIn("FadeSystemTests.A");

        // With no name the fader only darkens and goes on blocking input; the load that follows is
        // the caller's own.
        fader.LoadScene(null);
        Host.Run(2.0);
        Assert.Equal(("FadeSystemTests.A", 1f, true), (Active, Group.Alpha, Blocking));

        SceneManager.LoadScene("FadeSystemTests.B");
        Host.Run(0.7);
        Assert.Equal(("FadeSystemTests.B", 0f, false), (Active, Group.Alpha, Blocking));
    }

    [Fact]
    public void A_held_load_is_let_through_once_dark_and_a_missing_one_only_darkens()
    {
        FadeSystem fader = StartIn("FadeSystemTests.A");
        SceneLoadOperation held = SceneManager.LoadSceneAsync("FadeSystemTests.B")!;
        held.AllowSceneActivation = false;
        // Gives the load time to get ready while activation is held back.
        Host.Run(0.5);

        fader.LoadSceneAsync(held);
        // At 0.4 s the screen is not yet dark, so the scene must not have been let through; 0.6 s
        // is past that point.
        Host.Run(0.4);
        Assert.Equal("FadeSystemTests.A", Active);
        Host.Run(0.2);
        Assert.Equal("FadeSystemTests.B", Active);
        Host.Run(0.6);
        Assert.Equal((0f, false, (AsyncOperation?)null), (Group.Alpha, Blocking, fader.op));

        fader.LoadSceneAsync(null);
        Host.Run(1.0);
        Assert.Equal(("FadeSystemTests.B", 1f, true), (Active, Group.Alpha, Blocking));
    }

    [Fact]
    public void A_second_initialize_changes_nothing()
    {
        FadeSystem fader = StartIn("FadeSystemTests.A");
        CanvasGroup view = Group;
        // A value unlike the configured 0.5, so a second setup that wrote the setting again would
        // show.
        fader.fadeSpeed = 2f;

        fader.Initialize(fader.Transform);

        Assert.Same(view, fader.fadeCanvasGroup);
        Assert.Equal(2f, fader.fadeSpeed);
        Assert.Single(fader.GetComponentsInChildren<CanvasGroup>());
    }
}
