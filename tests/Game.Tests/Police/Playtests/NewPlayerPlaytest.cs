/*
 * Walks a first session through the menus into level 1 and back to the level selection.
 * PressWhenShown carries it from scene to scene; in the level the briefing, the step tutorial and
 * the first-play pages must be cleared in that order before the mission is taken. The end compares
 * the save file with the buttons of the level selection, which should show the progress just made.
 */
using Content;
using Kits.NativeServices;
using TamberGames.Shared;
using VQ;

namespace Game.Tests.Police.Playtests;

/// <summary>
/// A new player's first session: from the main menu through the level and officer selection
/// into the first level, the briefing, the step tutorial and the first-play pages, the shift and
/// the ticket, and back on the level selection with the second level open.
/// </summary>
public class NewPlayerPlaytest() : ShiftPlaytest(touch: false)
{
    /// <summary>
    /// Throws when no such button exists, so callers wait for it first.
    /// </summary>
    static Button Named(string name) => EngineObject.FindObjectsByType<Button>().First(b => b.Name == name);

    void PressWhenShown(string name, string scene)
    {
        // Waits for the scene as well as the button, because three scenes in a row have a Play
        // Button and the name alone could match the one being left. On a timeout the message adds
        // the last eight errors and warnings.
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().Name == scene && EngineObject.FindObjectsByType<Button>().Any(b => b.Name == name), 20),
            $"{scene} with its {name} never came: in {SceneManager.GetActiveScene().Name}; " + string.Join(" | ", Lines(LogLevel.Error).Concat(Lines(LogLevel.Warning)).TakeLast(8)));
        Press(Named(name));
    }

    [Fact]
    public void The_first_level_is_played_from_the_main_menu_and_opens_the_second()
    {
        SharedUtils.ProjectID = 7;
        NativeKit.InstallScripted();
        Host.LoadFirstScene("MainMenu");
        PressWhenShown("Play Button", "MainMenu");
        PressWhenShown("Play Button", "LevelSelection");
        // No level was clicked, so level 1 has to be selected by default.
        Assert.Equal(1, GameManager.Instance.CurrentLevel);
        PressWhenShown("Play Button", "PlayerSelection");
        // The controller may not exist yet while the scene loads, so the patterns treat a null as
        // not ready and keep waiting.
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().Name == GamePlayScene.Name && GameManager.Instance.GC is { } gc && gc.Interface.LevelBrief is { ActiveSelf: true }, 20),
            "the first level never showed its briefing");
        Assert.True(SaveData.Instance!.Tutorial);

        CloseBriefing();
        ClickThroughStepTutorial();
        TutorialController pages = EngineObject.FindFirstObjectByType<TutorialController>()!;
        for (int i = 0; i < pages.Childs.Count; i++)
        {
            // Waits until the page has almost fully faded in before pressing its button, and takes
            // the pages in list order.
            Assert.True(Host.RunUntil(() => pages.Childs[i].GameObject.ActiveSelf && pages.Childs[i].GetComponent<CanvasGroup>()!.Alpha > 0.99f, 3), $"page {i + 1} never showed");
            Press(pages.Childs[i].GetComponentInChildren<Button>()!);
        }
        Assert.True(Host.RunUntil(() => !pages.GameObject.ActiveSelf, 3), "the first-play pages stayed");

        TakeTheMission();
        HandOutTheTicket();
        ExpectLevelComplete();
        // One mission done and 150 in cash; the tutorial flag, true at the start, must now be
        // saved as false so the pages are not due again.
        Assert.Equal((1, 150, false), (SavedFile().Mission, SavedFile().Cash, SavedFile().Tutorial));

        Press(ButtonNamed(Level.Interface.LevelComplete!, "LEVELS Button"));
        // Waits for the buttons too, since the scene can be active before its list is filled.
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().Name == "LevelSelection" && EngineObject.FindFirstObjectByType<QDL_LevelSelection>() is { LevelButtons.Count: > 1 }, 20),
            "the level selection never came back");
        Host.Run(0.5);
        QDL_LevelSelection selection = EngineObject.FindFirstObjectByType<QDL_LevelSelection>()!;
        // A level counts as open when its label is enabled; inactive objects are searched as well,
        // so a hidden label is still found.
        static bool Open(Button level) => level.GetComponentInChildren<Text>(includeInactive: true)!.Enabled;
        Assert.Equal((true, true, false), (Open(selection.LevelButtons[0]), Open(selection.LevelButtons[1]), Open(selection.LevelButtons[2])));
        // The highlight is attached to the button it marks, so its parent shows that the second
        // level is now selected.
        Assert.Same(selection.LevelButtons[1].Transform, selection.HighlightState!.Transform.Parent);
        Assert.Equal(2, GameManager.Instance.CurrentLevel);
    }
}
