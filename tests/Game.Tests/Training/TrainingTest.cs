using Content;
using Game.Tests.Police;

namespace Game.Tests.Training;

/// <summary>
/// A training level of "GamePlay" (after the shift's ten levels), started the way the level
/// selection starts it and played by input only, in touch or keyboard mode. The save starts
/// with the training flags down, as an older save holds them, so a pass shows in the file.
/// </summary>
public abstract class TrainingTest(bool touch) : PoliceSceneTest(touch)
{
    protected PlayerBehaviour Player => Level.MainPlayer!.GetComponent<PlayerBehaviour>()!;

    private protected static int LevelOf(TrainingCatalog.Test test) => TrainingCatalog.FirstLevel + Array.FindIndex(TrainingCatalog.Levels, l => l.Kind == test);

    /// <summary>Loads the test's level and closes its briefing with START.</summary>
    private protected void StartTraining(TrainingCatalog.Test test)
        => StartPlaying(LevelOf(test), save => save.FitnessCleared = save.ShootingCleared = save.DrivingCleared = false);

    protected Walker Walk() => Touch
        ? new Walker(Host, Player.Transform, Player.cam!, Control("Joystick"), Control("Touchpad"))
        : new Walker(Host, Player.Transform, Player.cam!);

    protected SaveData SavedFile() => Support.SavedGame.Read(Host);

    protected static bool Shown(GameObject? view) => view != null && view!.ActiveInHierarchy;

    /// <summary>Game-loss reports that reached the framework: the first loses the level, any later one only warns.</summary>
    protected int RepeatedLosses => Logs.Messages(LogLevel.Warning).Count(l => l.Contains("Game loose is being called multiple times"));
}
