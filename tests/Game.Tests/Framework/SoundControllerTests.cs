/*
 * Tests the sound controller's music loop, cross-fades, single effects and mixer volumes. The
 * constructor makes a controller from its template for each test, and the tests call it directly
 * and read the state of its two audio sources. Host.Run moves time forward by a set amount, so
 * fades and play positions can be checked at chosen moments.
 */
using Content;
using Content.Framework;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework;

public class SoundControllerTests : GameTest
{
    readonly QDL_SFXController _sound;

    public SoundControllerTests()
    {
        // The save is set first so that it exists while the controller starts; Instance can be
        // read only after the template has been instantiated.
        SaveData.Instance = new SaveData();
        Resources.LoadTemplate(SoundControllerTemplate.Path)!.Instantiate();
        _sound = QDL_SFXController.Instance!;
        Host.Step();
    }

    AudioSource Music => _sound.BGAudioSource!;
    AudioSource Effects => _sound.SFXAudioSource!;

    /// <summary>
    /// Turns one word of a table row into a call. The "quiet" step changes the volume behind the
    /// controller's back, as a marker: 0.2 survives only if the next call leaves the source alone.
    /// </summary>
    void Do(string step)
    {
        switch (step)
        {
            case "menus": _sound.PlayMusicLoop(SoundType.MenusMusic); break;
            case "gameplay": _sound.PlayMusicLoop(SoundType.GamePlayMusic); break;
            case "stop": _sound.StopMusicLoop(); break;
            case "pause": _sound.PauseMusicLoop(); break;
            case "resume": _sound.ResumMusicLoop(); break;
            case "wait": Host.Run(1.0); break;
            case "quiet": Music.Volume = 0.2f; break;
        }
    }

    /// <summary>
    /// Stop clears Initialized but keeps the clip, while pause keeps Initialized set. That is why
    /// "menus quiet menus" stays at 0.2, but after a stop the same call starts afresh at 0.7.
    /// </summary>
    [Theory]
    [InlineData("menus", "MenusMusic", true, true, 0.7f)]
    [InlineData("menus quiet menus", "MenusMusic", true, true, 0.2f)] // a second menu scene leaves the music alone
    [InlineData("menus stop", "MenusMusic", false, false, 0.7f)]
    [InlineData("menus stop quiet menus", "MenusMusic", true, true, 0.7f)]
    [InlineData("menus gameplay", "GamePlayMusic", true, true, 0.7f)]
    [InlineData("menus pause", "MenusMusic", true, false, 0.7f)]
    [InlineData("menus pause resume", "MenusMusic", true, true, 0.7f)]
    public void Music_state_table(string steps, string clip, bool initialized, bool playing, float volume)
    {
        foreach (string step in steps.Split(' ')) Do(step);

        Assert.Equal((clip, initialized, playing, volume), (Music.Clip?.Name, _sound.Initialized, Music.IsPlaying, Music.Volume));
    }

    /// <summary>
    /// A restart on the second call would put the position back to 0 instead of about 2 seconds.
    /// </summary>
    [Fact]
    public void The_menu_music_runs_on_unbroken_from_one_menu_to_the_next()
    {
        _sound.PlayMusicLoop(SoundType.MenusMusic);
        Host.Run(2.0);
        _sound.PlayMusicLoop(SoundType.MenusMusic);
        Assert.InRange(Music.Time, 1.9f, 2.1f);
    }

    [Fact]
    public void A_new_effect_cuts_the_one_playing_and_music_kinds_replay_the_held_clip()
    {
        _sound.PlaySingleSFX(SoundType.CountDown);
        Host.Run(0.05);
        _sound.PlaySingleSFX(SoundType.ButtonPressed);
        Assert.Equal("ButtonPress", Effects.Clip!.Name);
        Assert.Equal(0f, Effects.Time);

        // Moves the position off 0, so that reading 0 after the next call shows a replay and not
        // an effect that had yet to advance.
        Host.Run(0.05);
        _sound.PlaySingleSFX(SoundType.GamePlayMusic);
        Assert.Equal(("ButtonPress", 0f), (Effects.Clip!.Name, Effects.Time));
    }

    /// <summary>
    /// Each half takes 0.5 s: 0.7 falls to 0.35 at 0.25 s, the clip changes at volume 0, and the
    /// new one reaches 0.5 at 0.75 s on its way to 1. Both time scales must give the same numbers,
    /// so the fade cannot run on scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void A_cross_fade_takes_the_old_track_down_then_brings_the_new_one_up_on_real_time(float timeScale)
    {
        _sound.PlayMusicLoop(SoundType.MenusMusic);
        _sound.GamePlayVolume = 1f;
        Time.TimeScale = timeScale;
        _sound.CrossFadeMusicLoop(SoundType.GamePlayMusic);
        Assert.False(_sound.Initialized);

        Host.Run(0.25);
        Assert.Equal("MenusMusic", Music.Clip!.Name);
        Assert.InRange(Music.Volume, 0.33f, 0.37f);

        Host.Run(0.25);
        Assert.Equal(("GamePlayMusic", 0f), (Music.Clip!.Name, Music.Volume));
        Assert.True(Music.IsPlaying);

        Host.Run(0.25);
        Assert.InRange(Music.Volume, 0.48f, 0.52f);
        Host.Run(0.3);
        Assert.Equal(1f, Music.Volume);
    }

    /// <summary>
    /// The second call comes halfway through the first fade-out. If the first fade lived on, it
    /// could still switch the clip to the gameplay music.
    /// </summary>
    [Fact]
    public void A_second_cross_fade_cancels_the_first()
    {
        _sound.PlayMusicLoop(SoundType.MenusMusic);
        _sound.CrossFadeMusicLoop(SoundType.GamePlayMusic);
        Host.Run(0.25);
        _sound.CrossFadeMusicLoop(SoundType.MenusMusic);

        Host.Run(3.0);
        Assert.Equal(("MenusMusic", 0.7f), (Music.Clip!.Name, Music.Volume));
    }

    /// <summary>
    /// Nothing runs between the call and the check, so the switch must happen inside the call
    /// itself.
    /// </summary>
    [Fact]
    public void A_zero_fade_duration_switches_at_once()
    {
        _sound.PlayMusicLoop(SoundType.MenusMusic);
        _sound.SoundFadeDuration = 0f;
        _sound.CrossFadeMusicLoop(SoundType.GamePlayMusic);

        Assert.Equal(("GamePlayMusic", 0.7f, true), (Music.Clip!.Name, Music.Volume, Music.IsPlaying));
    }

    /// <summary>
    /// The numbers are negative and must come back as stored, which rules out any scaling between
    /// save and mixer.
    /// </summary>
    [Fact]
    public void Stored_volumes_go_into_the_mixer_unchanged()
    {
        SaveData.Instance!.MusicVolume = -20f;
        SaveData.Instance.SFXVolume = -6f;
        _sound.LoadDefaultVolumes();

        Assert.True(_sound.SoundMixer!.GetFloat("MusicVolume", out float music));
        Assert.True(_sound.SoundMixer.GetFloat("SFXVolume", out float effects));
        Assert.Equal((-20f, -6f), (music, effects));
    }

    /// <summary>
    /// No frame is stepped after instantiating, so the copy has to go during its own creation and
    /// leave Instance pointing at the first controller.
    /// </summary>
    [Fact]
    public void A_second_controller_removes_its_object_at_once()
    {
        GameObject copy = Resources.LoadTemplate(SoundControllerTemplate.Path)!.Instantiate();
        Assert.True(copy == null);
        Assert.Same(_sound, QDL_SFXController.Instance);
    }
}
