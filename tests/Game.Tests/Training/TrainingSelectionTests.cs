/*
 * Loads the level selection scene, picks a training button with simulated mouse input and follows
 * the choice into the next scene. Click drives both presses, the training button and then Play;
 * the chosen level is read from GameManager, and the heading, highlight and locks from the
 * selection screen.
 */
using Content;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Training;

/// <summary>The level selection's training row, clicked on a new save: every training level is open and goes on to the officer.</summary>
public class TrainingSelectionTests() : GameTest(new EngineOptions())
{
    static QDL_LevelSelection Selection => EngineObject.FindFirstObjectByType<QDL_LevelSelection>()!;

    void Click(Button button)
    {
        // The pointer hits whatever lies on top, so the click waits until a ray through the
        // button's centre meets this button or a child of it.
        Assert.True(Host.RunUntil(() => UiSystem.Raycast(((RectTransform)button.Transform).GetScreenRect().Center)?.GetComponentInParent<Button>() == button, 5),
            $"{button.Name} never came within reach");
        InputLines.Play($"0 mouse move {InputLines.At((RectTransform)button.Transform)}\n0 mouse click left");
        Host.Run(0.25);
    }

    [Theory]
    [InlineData(0, "TRAINING · FITNESS RUN")]
    [InlineData(3, "TRAINING · DRIVING TEST")]
    public void A_training_button_selects_its_level_beside_the_locked_missions_and_plays_it(int index, string heading)
    {
        Host.LoadFirstScene(LevelSelectionScene.Name);
        Host.Run(1);
        Button[] training = Selection.GetComponent<TrainingPicks>()!.Buttons;
        Click(training[index]);

        // Buttons follow the catalogue's order: index 3 must select FirstLevel + 3.
        Assert.Equal(TrainingCatalog.FirstLevel + index, GameManager.Instance.CurrentLevel);
        Assert.StartsWith(heading, Selection.InfoText!.Content, StringComparison.Ordinal);
        Assert.Same(training[index].Transform, Selection.HighlightState!.Transform.Parent);
        Assert.True(training.All(b => b.Interactable), "a training level is locked");
        Assert.False(Selection.LevelButtons[1].Interactable, "a mission level not reached opened");

        Click(EngineObject.FindObjectsByType<Button>().First(b => b.Name == "Play Button"));
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().Name == nameof(Scenes.PlayerSelection), 5), "the play button did not go on to the officer");
        // Asked again after the scene change, since the choice has to survive the load.
        Assert.Equal(TrainingCatalog.FirstLevel + index, GameManager.Instance.CurrentLevel);
    }
}
