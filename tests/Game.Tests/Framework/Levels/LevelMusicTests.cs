/*
 * Checks that the gameplay music is heard once a level starts, whatever the menus left playing,
 * and that music already brought in is not restarted. A test loads a menu scene holding the sound
 * controller, replays a short script of music calls, loads the level and reads the clip's position
 * 0.6 seconds later.
 */
using Content.Framework;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class LevelMusicTests : LevelTest
{
    static LevelMusicTests() => SceneRegistry.Register("LevelMusicTests.Menu", _ => Resources.LoadTemplate(SoundControllerTemplate.Path)!.Instantiate());

    AudioSource Music => Sound.BGAudioSource!;

    /// <summary>
    /// The position tells when the clip began. Started by the level, it stands near 0.6. After
    /// "fade wait" 1.8 seconds have passed since the cross-fade began, and about 1.3 shows that the
    /// clip came in roughly half a second into it.
    /// </summary>
    [Theory]
    [InlineData("", 0.55, 0.7)]
    [InlineData("menus", 0.55, 0.7)] // the menu music gives way to the gameplay music
    [InlineData("menus stop", 0.55, 0.7)]
    [InlineData("menus fade wait", 1.25, 1.45)] // the loading screen's cross-fade already brought it: not restarted
    [InlineData("menus fade", 0.05, 0.2)] // still fading out the menu music: the fade brings it in
    public void The_level_plays_the_gameplay_music_without_restarting_it(string before, double minTime, double maxTime)
    {
        Host.LoadFirstScene("LevelMusicTests.Menu");
        Host.Step();
        foreach (string step in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "menus": Sound.PlayMusicLoop(SoundType.MenusMusic); break;
                case "stop": Sound.StopMusicLoop(); break;
                case "fade": Sound.CrossFadeMusicLoop(SoundType.GamePlayMusic); break;
                case "wait": Host.Run(1.2); break;
            }
        }
        // The level is loaded from the running menu scene; StartLevel would load it as a first
        // scene instead.
        SceneManager.LoadScene(SceneName);
        Host.Step();
        Host.Run(0.6);

        Assert.Equal(("GamePlayMusic", true), (Music.Clip!.Name, Music.IsPlaying));
        Assert.InRange(Music.Time, minTime, maxTime);
    }
}
