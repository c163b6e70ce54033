using System.Globalization;
using System.Numerics;

namespace Content;

/// <summary>
/// The four training levels on the training ground, after the shift's ten levels in the level
/// list: their texts, where the officer starts, the level clock of those that have one, and what
/// builds each level's test. The level selection lists them on a card of their own, always open.
/// </summary>
internal static class TrainingCatalog
{
    public enum Test { FitnessRun, BottleShooting, GunmanPractice, DrivingTest }

    public sealed record Training(Test Kind, string Name, string Summary, string Brief, string Objective, Vector3 Start, float StartYaw, int Minutes = 0);

    public static readonly Training[] Levels =
    [
        new(Test.FitnessRun, "Fitness Run",
            Summary: "A runner sets off round the training ground's running track. Catch him before the bar fills.",
            Brief: "Fitness test, officer. A runner gets a head start on the track: press START, run after him and get within arm's reach before the bar fills.",
            Objective: "Catch the runner before the bar fills",
            Start: TrainingGround.TrackStart, StartYaw: TrainingGround.TrackYaw),
        new(Test.BottleShooting, "Shooting Range",
            Summary: "Bottles stand on the shelves downrange. Break three of them before the range closes.",
            Brief: "Shooting test at the range. Aim at the bottles on the shelves and break three of them before the clock runs out.",
            Objective: "Break three bottles on the shelves",
            Start: TrainingGround.RangeFiringPoint, StartYaw: TrainingGround.RangeYaw, Minutes: 1),
        new(Test.GunmanPractice, "Gunman Practice",
            Summary: "Two practice gunmen wait behind the low walls of the practice yard. Close in and take both down.",
            Brief: "Gunman practice in the yard behind the range. Close in on the gunmen at the far corner: your gun comes up within five metres. Take both down before the clock runs out.",
            Objective: "Take down both practice gunmen",
            Start: TrainingGround.PracticePlayerSpot, StartYaw: TrainingGround.PracticePlayerYaw, Minutes: 2),
        new(Test.DrivingTest, "Driving Test",
            Summary: "Drive the patrol car round the course and stop it in the yellow box at the end before the clock runs out.",
            Brief: "Driving test. Get into the patrol car in the start box, drive round the course and stop in the yellow box at its end before the clock runs out.",
            Objective: "Drive round the course and stop in the yellow box",
            Start: TrainingGround.DrivingPlayerSpot, StartYaw: 0f, Minutes: 2),
    ];

    /// <summary>The level number of the first training level: after the shift's levels.</summary>
    public static int FirstLevel => LevelCatalog.Levels.Length + 1;

    /// <summary>The level's text on the level selection screen.</summary>
    public static string InfoText(Training level)
    {
        string clock = level.Minutes > 0 ? $"Time limit   {level.Minutes}:00" : "No time limit";
        return string.Create(CultureInfo.InvariantCulture, $"TRAINING · {level.Name.ToUpperInvariant()}\n\n{level.Summary}\n\n{clock}");
    }
}
