/*
 * Builds a small level selection screen in code, opens it on a chosen save and settings, and
 * checks which levels are open, which one is selected and where the buttons lead. A test calls
 * Open, which stores its arguments in static fields and loads the scene; the builder registered by
 * the static constructor then reads those fields. The fields are shared by the tests of the class,
 * so they must be set before each load. The two small readers turn the screen's state into a
 * string and a level number that a test can compare.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Screens;

public class LevelSelectionTests : GameTest
{
    const string Scene = "LevelSelectionTests.Screen";
    /// <summary>
    /// These carry the arguments of Open into the scene builder, which is registered once but has
    /// to build a different screen for each test.
    /// </summary>
    static int _buttons;
    static int _infoTexts;
    static bool _throughLoading;

    static LevelSelectionTests() => SceneRegistry.Register(Scene, _ =>
    {
        QDL_LevelSelection s = new GameObject("Screen").AddComponent<QDL_LevelSelection>();
        s.EnableLevelInfo = true;
        s.EnableLoadingScreen = _throughLoading;
        // Texts are numbered from 1 like the levels, so "Info 3" on the screen proves that level 3
        // was selected.
        s.LevelInfo = Enumerable.Range(1, _infoTexts).Select(n => "Info " + n).ToArray();
        s.LevelsPanel = new GameObject("Levels", ui: true);
        for (int i = 0; i < _buttons; i++)
        {
            var button = new GameObject("Button", s.LevelsPanel.Transform, ui: true);
            button.AddComponent<Button>();
            // The label is left without content here, so the numbers the test reads later must
            // come from the screen itself.
            new GameObject("Label", button.Transform, ui: true).AddComponent<Text>();
        }
        s.HighlightState = new GameObject("Highlight", ui: true);
        s.InfoPanel = new GameObject("Info", ui: true);
        s.InfoText = new GameObject("Info Text", ui: true).AddComponent<Text>();
    });

    /// <summary>
    /// Settings, save and static fields have to be in place before the scene loads, and one frame
    /// is then stepped so the screen can set itself up. By default ten of the twelve buttons are
    /// playable, which leaves two that must stay closed whatever the progress.
    /// </summary>
    QDL_LevelSelection Open(int mission, bool lockLevels = true, int playable = 10, int buttons = 12, int infoTexts = 12, bool throughLoading = false)
    {
        UseResource(global::Content.ContentCatalog.FrameworkSettingsPath, new QDLSettings { LockLevels = lockLevels, PlayableLevels = playable, EnableLogs = true });
        SaveData.Instance = new SaveData { Mission = mission };
        (_buttons, _infoTexts, _throughLoading) = (buttons, infoTexts, throughLoading);
        Host.LoadFirstScene(Scene);
        Host.Step();
        return EngineObject.FindFirstObjectByType<QDL_LevelSelection>()!;
    }

    static string Open(QDL_LevelSelection s) => string.Concat(s.LevelButtons.Select(b => b.Interactable ? "1" : "0"));

    /// <summary>
    /// Gives the level number counted from 1. The result is 0 when the highlight is hidden, and
    /// also when its parent is none of the buttons, since FindIndex then returns -1.
    /// </summary>
    static int Highlighted(QDL_LevelSelection s)
        => s.HighlightState!.ActiveSelf ? s.LevelButtons.FindIndex(b => ReferenceEquals(s.HighlightState.Transform.Parent, b.Transform)) + 1 : 0;

    /// <summary>
    /// With locking on, the open levels are the finished missions plus one, kept between 1 and the
    /// playable count: mission 5 with 4 playable opens four and selects level 4. The int.MaxValue
    /// case would wrap to a negative number if one were simply added. With locking off, the
    /// playable levels are open and level 1 is selected, even at mission 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 10, "111000000000", 3)] // two missions done: the third level is the next
    [InlineData(false, 3, 10, "111111111100", 1)]
    [InlineData(true, 15, 10, "111111111100", 10)]
    [InlineData(true, 0, 10, "100000000000", 1)] // a new save: the first level
    [InlineData(true, 1, 10, "110000000000", 2)]
    [InlineData(true, -3, 10, "100000000000", 1)]
    [InlineData(true, int.MaxValue, 10, "111111111100", 10)]
    [InlineData(true, 5, 4, "111100000000", 4)]
    public void Levels_lock_by_progress_and_playability_and_the_reached_one_is_selected(bool lockLevels, int mission, int playable, string open, int selected)
    {
        QDL_LevelSelection s = Open(mission, lockLevels, playable);

        Assert.Equal(open, Open(s));
        Assert.Equal((selected, selected), (Highlighted(s), GameManager.Instance.CurrentLevel));
        Assert.Equal("Info " + selected, s.InfoText!.Content);
        for (int i = 0; i < s.LevelButtons.Count; i++)
        {
            Text label = s.LevelButtons[i].GetComponentInChildren<Text>()!;
            Assert.Equal(((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), open[i] == '1'), (label.Content, label.Enabled));
        }
    }

    [Fact]
    public void A_tap_selects_its_level_and_moves_the_highlight()
    {
        QDL_LevelSelection s = Open(mission: 2);
        // Index 1 is level 2. Mission 2 had selected level 3 on opening, so the tap makes a
        // visible change.
        s.LevelButtons[1].OnClick.Invoke();
        Assert.Equal((2, 2, "Info 2"), (Highlighted(s), GameManager.Instance.CurrentLevel, s.InfoText!.Content));
    }

    [Fact]
    public void Fewer_info_texts_than_buttons_only_warn()
    {
        // Ten texts still cover the ten playable levels, so the text for level 3 appears although
        // buttons 11 and 12 have none.
        QDL_LevelSelection s = Open(mission: 2, infoTexts: 10);
        Assert.Equal("Info 3", s.InfoText!.Content);
        Assert.Contains(Lines(LogLevel.Info), l => l.Contains("There is no LevelInfo text for level 12."));
    }

    [Fact]
    public void Fewer_info_texts_than_playable_levels_keep_the_text()
    {
        // Mission 3 selects level 4, and a fourth text exists, yet four texts for ten playable
        // levels leave the text empty as it was built.
        QDL_LevelSelection s = Open(mission: 3, infoTexts: 4);
        Assert.Equal("", s.InfoText!.Content);
        Assert.Contains(Lines(LogLevel.Info), l => l.Contains("LevelInfo text string must be equal to the number of levels defined."));
    }

    [Fact]
    public void Next_changes_the_scene_once_and_back_then_does_nothing()
    {
        QDL_LevelSelection s = Open(mission: 2);
        // No frame runs between the three calls, so the later two arrive while the first scene
        // change is still pending.
        s.NextButton();
        s.NextButton();
        s.BackButton();
        Assert.Equal(Scenes.LevelSelection, GameManager.Instance.SessionStartScene);
        Host.Run(1.5);
        Assert.Equal(nameof(Scenes.PlayerSelection), SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Through_the_loading_screen_next_hands_over_its_scene()
    {
        QDL_LevelSelection s = Open(mission: 2, throughLoading: true);
        s.NextButton();
        Host.Run(0.6);
        Assert.Equal(Scenes.PlayerSelection, GameManager.Instance.NextSceneToLoad);
        Assert.True(SceneManager.GetActiveScene().Name == nameof(Scenes.LoadingScreen) || Logs.Contains("'LoadingScreen' could not be loaded"));
    }
}
