/*
 * Runs a three-step tutorial inside the small level of LevelTest and checks its delays, its button
 * presses and its link to the level's objective. StartTutorial loads a level with one objective,
 * builds the HUD, the panel and the steps by hand, and steps one frame so that the component
 * starts. A test then alternates Host.Run(1.1), which is long enough for the next step to appear,
 * with Press, which clicks that step's button.
 */
using Game.Tests.Framework.Levels;

namespace Game.Tests.Framework;

public class GameTutorialTests : LevelTest
{
    GameTutorial _tutorial = null!;
    readonly List<GameObject> _targets = new();
    GameObject _hud = null!;

    /// <summary>A level of one objective whose tutorial has three steps, each lifting one HUD view.</summary>
    void StartTutorial(float timeScale = 0f)
    {
        // With a single objective, finishing the tutorial wins the level, so a win shows that the
        // tutorial reported it.
        StartLevel(c => c.Levels[0] = Level(objectives: 1, timer: false));
        _hud = new GameObject("HUD", ui: true);
        var panel = new GameObject("Tutorial Panel", ui: true);
        _tutorial = new GameObject("Tutorial").AddComponent<GameTutorial>();
        _tutorial.TutorialPanel = panel;
        _tutorial.TimeScale = timeScale;
        for (int i = 1; i <= 3; i++)
        {
            var target = new GameObject("Target " + i, _hud.Transform, ui: true);
            _targets.Add(target);
            var instruction = new GameObject("Instruction " + i, panel.Transform, ui: true);
            // Press looks this button up as a child of the instruction.
            new GameObject("Next", instruction.Transform, ui: true).AddComponent<Button>();
            _tutorial.Instructions.Add(new GameTutorial.Tutorial { QueueID = i, Instruction = instruction, TargetObject = target.Transform });
        }
        Host.Step();
    }

    /// <summary>
    /// Ids count from 1 as QueueID does, so id 1 is index 0 of the list.
    /// </summary>
    GameTutorial.Tutorial Step(int id) => _tutorial.Instructions[id - 1];

    /// <summary>
    /// Inactive children are included because some tests press a button whose instruction is not
    /// shown.
    /// </summary>
    void Press(int id) => Step(id).Instruction!.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.Invoke();

    /// <summary>
    /// FindIndex gives -1 when no step is visible, so the result is 0 then and the step's id
    /// otherwise.
    /// </summary>
    int ShownStep() => _tutorial.Instructions.FindIndex(s => s.Instruction!.ActiveSelf && _tutorial.TutorialPanel!.ActiveSelf) + 1;

    [Fact]
    public void Three_steps_complete_the_objective_once_on_the_third_press()
    {
        StartTutorial();
        var shown = new List<int>();
        for (int id = 1; id <= 3; id++)
        {
            Host.Run(1.1);
            shown.Add(ShownStep());
            Press(id);
        }
        // Long enough for the controller's win delay of 2 seconds to pass after the third press.
        Host.Run(3.0);

        Assert.Equal([1, 2, 3], shown);
        Assert.Equal((0, true), (Manager.Objectives, Shown(Ui.LevelComplete)));
        Assert.Equal(0, ShownStep());
    }

    [Fact]
    public void A_press_while_no_step_is_shown_is_ignored()
    {
        StartTutorial();
        Press(1); // during the first delay
        Host.Run(1.1);
        Assert.Equal(1, ShownStep());
        Press(1);
        Press(1); // the instruction is still there while the next one waits
        Host.Run(1.1);
        // Three presses have been made, but just one of them counted, so the tutorial stands at
        // step 2 and not beyond.
        Assert.Equal((2, 2), (ShownStep(), _tutorial.count));
        Press(2);
        Host.Run(1.1);
        Press(3);
        Press(3);
        Host.Run(3.0);
        Assert.Equal(0, Manager.Objectives);
        Assert.Single(Interstitials); // one win: the objective was completed once
    }

    [Fact]
    public void The_step_lifts_its_target_and_the_press_puts_it_back_before_the_next_one()
    {
        StartTutorial();
        Host.Run(1.1);
        Assert.Same(_tutorial.TutorialPanel!.Transform, _targets[0].Transform.Parent);
        Press(1);
        Assert.Same(_hud.Transform, _targets[0].Transform.Parent);
        // Target 1 was the HUD's first child. Index 0 shows that it returns to its old place;
        // appended at the end it would have index 2.
        Assert.Equal(0, _targets[0].Transform.GetSiblingIndex());
        Host.Run(1.1);
        Assert.Equal((_hud.Transform, _tutorial.TutorialPanel.Transform), (_targets[0].Transform.Parent, _targets[1].Transform.Parent));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void While_a_step_is_shown_the_game_runs_at_the_tutorial_time_scale(float scale)
    {
        StartTutorial(scale);
        // The first delay still runs at normal speed; the tutorial's scale applies from the moment
        // the step appears.
        Assert.Equal(1f, Time.TimeScale);
        Host.Run(1.1);
        Assert.Equal(scale, Time.TimeScale);
        Press(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Without_steps_the_objective_completes_at_the_start()
    {
        StartLevel(c => c.Levels[0] = Level(objectives: 1, timer: false));
        // Instructions stays empty here, so the one objective is reported without any press.
        new GameObject("Tutorial").AddComponent<GameTutorial>();
        Host.Step();
        Assert.Equal(0, Manager.Objectives);
    }
}
