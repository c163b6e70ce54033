using System.Numerics;
using Engine;
using Kits.HudNavigation;

namespace Content;

/// <summary>
/// The driving test on the course: a patrol car of its own in the start box, the officer
/// beside it, the marked stop point (with its badge on the map), the board with the distance
/// left to it, the instruction and the passed panel.
/// </summary>
internal static class DrivingTestLevel
{
    public static void Build(Transform level, TrainingCatalog.Training plan, TrainingLevels.Kit kit, TrainingLevelSetup setup, List<GameObject?> pointerPanels)
    {
        GameObject car = Vehicles.PoliceCar("Training Car", level, TrainingGround.DrivingStart, TrainingGround.DrivingStartYaw);
        PoliceCars.Patrol(car);

        var stop = new GameObject("Stop Point", level);
        stop.Transform.Position = TrainingGround.DrivingStopPoint;
        stop.AddComponent<MapElement>().Kind = MapIconKind.Mission;
        GoldMarker.Build("Stop Marker", stop.Transform, Vector3.Zero);

        DrivingTestScript test = level.GameObject.AddComponent<DrivingTestScript>();
        test.car = car;
        test.driveStopPoint = stop;
        test.playerSpawnPoint = Props.Group("Driving Spawn Point", level, plan.Start, plan.StartYaw).GameObject;
        test.drivingInstruction = TrainingHud.InstructionCard(kit.Canvas, "Driving Instruction", "DRIVING TEST",
            Application.TouchMode
                ? "Walk up to the patrol car and tap CAR. Drive round the course and stop in the yellow box at its end before the clock runs out."
                : "Walk up to the patrol car and press F. Drive round the course (W, S, A, D) and stop in the yellow box at its end before the clock runs out.").GameObject;
        test.DrivingTestImage = DistanceBoard(kit.Canvas, car.Transform, stop.Transform);
        test.TestClearedImage = TrainingHud.PassedPanel(kit, plan);
        setup.OnDuty = officer => test.player = officer;
        pointerPanels.Add(test.TestClearedImage);
    }

    /// <summary>The board with the metres left from the car to the stop point.</summary>
    static GameObject DistanceBoard(Canvas canvas, Transform car, Transform stop)
    {
        Text distance = TrainingHud.FigureBoard(canvas, "Driving Board", "TO THE STOP BOX");
        DistanceReadout readout = distance.GameObject.AddComponent<DistanceReadout>();
        readout.From = car;
        readout.To = stop;
        readout.Label = distance;
        return distance.Transform.Parent!.GameObject;
    }
}
