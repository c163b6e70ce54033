using System.Numerics;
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

    /// <summary>
    /// Turns the view (the mouse, or a finger on the look pad) until the crosshair in its middle
    /// rests on <paramref name="point"/>, as a player lines up a shot.
    /// </summary>
    protected void AimAt(Walker walker, Vector3 point, double timeout = 5)
    {
        Transform view = Player.cam!;
        double deadline = Host.Clock.Now + timeout;
        while (true)
        {
            Vector3 to = point - view.Position, ahead = view.Forward;
            float yawOff = Mathf.DeltaAngle(MathF.Atan2(ahead.X, ahead.Z) * Mathf.Rad2Deg, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
            float pitchOff = (MathF.Asin(Math.Clamp(to.Y / to.Length(), -1f, 1f)) - MathF.Asin(Math.Clamp(ahead.Y, -1f, 1f))) * Mathf.Rad2Deg;
            if (MathF.Abs(yawOff) < 0.15f && MathF.Abs(pitchOff) < 0.15f) break;
            if (Host.Clock.Now > deadline) throw new TimeoutException($"the crosshair did not come onto {point}: {yawOff:0.00} degrees across, {pitchOff:0.00} up");
            walker.Look(Math.Clamp(yawOff * 1.2f, -30f, 30f), Math.Clamp(pitchOff * 1.2f, -30f, 30f));
            walker.Step();
        }
        walker.Look(0f);
        walker.Step();
    }

    /// <summary>Puts the fire control down (the left mouse button, or a finger on FIRE) and holds it.</summary>
    protected void HoldFire(Walker walker)
    {
        if (Touch) InputLines.Play($"0 touch down 2 {InputLines.At(Control(TestTrigger.FireButton))}");
        else walker.Hold(Key.Mouse0);
    }

    /// <summary>Lets the fire control go.</summary>
    protected void ReleaseFire(Walker walker)
    {
        if (Touch) InputLines.Play("0 touch up 2");
        else walker.Hold();
    }
}
