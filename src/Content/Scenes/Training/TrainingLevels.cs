using Engine;
using TamberInteractive.Quadrel.Controllers;
using VQ;

namespace Content;

/// <summary>
/// The training levels of "GamePlay": each level's test built into its level object (woken
/// only when the level controller shows that level), its views on a canvas of their own under
/// the framework's panels, and its panels that need the pointer handed to the shift.
/// </summary>
internal static class TrainingLevels
{
    /// <summary>Over the police HUD (8) with its touch controls, under the framework's panels (10).</summary>
    const int SortOrder = 9;

    /// <summary>
    /// What every test builds on: the level controller, the shift, the tests' own canvas, the
    /// framework's canvas for the panels that end a test (over its HUD, like its own end panels)
    /// and the touch buttons a test may hide.
    /// </summary>
    public sealed record Kit(QDL_GameController Level, VQ_GameController Shift, Canvas Canvas, Canvas Panels, GameObject? EnterExit, GameObject? Equip, GameObject? Interact)
    {
        /// <summary>The level after this one, when there is a next training level to go on to.</summary>
        public bool HasNext(TrainingCatalog.Training plan) => Array.IndexOf(TrainingCatalog.Levels, plan) < TrainingCatalog.Levels.Length - 1;
    }

    public static void Build(QDL_GameController level, VQ_GameController shift, Canvas panels, Transform?[] levelObjects)
    {
        Canvas canvas = UiFactory.Canvas("Training Canvas", SortOrder, ScreenChrome.Reference);
        CarEntry? cars = EngineObject.FindFirstObjectByType<CarEntry>(includeInactive: true);
        GameObject? enterExit = cars != null && cars!.EnterExitBtn != null ? cars.EnterExitBtn!.GameObject : null;
        var kit = new Kit(level, shift, canvas, panels, enterExit, FindIn(shift.PlayerControls, "Equip"), FindIn(shift.PlayerControls, "Interact"));
        var pointerPanels = new List<GameObject?>(shift.PointerPanels);
        for (int i = 0; i < TrainingCatalog.Levels.Length; i++)
        {
            Transform? levelObject = levelObjects[i];
            if (levelObject == null) continue;
            TrainingCatalog.Training plan = TrainingCatalog.Levels[i];
            TrainingLevelSetup setup = levelObject!.GameObject.AddComponent<TrainingLevelSetup>();
            switch (plan.Kind)
            {
                case TrainingCatalog.Test.FitnessRun:
                    FitnessRunLevel.Build(levelObject, plan, kit, setup, pointerPanels);
                    break;
                case TrainingCatalog.Test.BottleShooting:
                    BottleRangeLevel.Build(levelObject, plan, kit, setup);
                    break;
                case TrainingCatalog.Test.DrivingTest:
                    DrivingTestLevel.Build(levelObject, plan, kit, setup, pointerPanels);
                    break;
                case TrainingCatalog.Test.GunmanPractice:
                    GunmanPracticeLevel.Build(levelObject, kit, setup, LevelOf(TrainingCatalog.Test.BottleShooting, levelObjects));
                    break;
            }
        }
        shift.PointerPanels = pointerPanels.ToArray();
    }

    /// <summary>The object of the training level of <paramref name="test"/>.</summary>
    static GameObject? LevelOf(TrainingCatalog.Test test, Transform?[] levelObjects)
    {
        int index = Array.FindIndex(TrainingCatalog.Levels, l => l.Kind == test);
        return index >= 0 && levelObjects[index] != null ? levelObjects[index]!.GameObject : null;
    }

    /// <summary>The descendant of <paramref name="root"/> with that name.</summary>
    static GameObject? FindIn(GameObject? root, string name)
    {
        if (root == null) return null;
        foreach (Transform t in root!.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.Name == name) return t.GameObject;
        return null;
    }
}
